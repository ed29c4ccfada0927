namespace Corvane.Engine.Audio;

/// <summary>
/// Sums the sounds under way into one mono signal. One-shots are thinned and limited apart from the music, so a
/// crowd neither clips, nor deafens, nor makes the music pump.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;

    private const int MostOneShots = 32;

    /// <summary>More copies of one sound than this within a moment add loudness and nothing else.</summary>
    private const int MostCopies = 3;
    private const double MomentSeconds = 0.12;
    private const float PitchVariety = 0.04f;

    private static readonly HostLocal<Mixer> Shared = new(() => new Mixer(Host.Current));

    private readonly Dictionary<string, AudioClip> _clips = [];
    private readonly List<Voice> _oneShots = [];
    private readonly List<Voice> _tracks = [];
    private readonly Limiter _oneShotLimiter = new(0.6f);
    private readonly Limiter _outputLimiter = new(0.95f);
    private readonly Lock _lock = new();
    private readonly string _folder;

    // Chance of its own: whether sound is on must not change how a seeded game plays.
    private readonly RandomSource _random;

    private Mixer(Host host)
    {
        _folder = Path.Combine(host.ContentFolder, "sound");
        _random = new RandomSource(host.Random.Seed);
    }

    /// <summary>A clip was asked to play, whether or not anybody hears it.</summary>
    public event Action<AudioClip>? Played;

    public static Mixer Current => Shared.Value;

    /// <summary>Set by whoever calls <see cref="Mix"/>. Until then no sound is read or kept.</summary>
    public bool HasListener { get; set; }

    /// <summary>Writes the next samples, each within ±1. Any thread may call.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            Add(_oneShots, output);
            _oneShotLimiter.Apply(output);
            Add(_tracks, output);
            _outputLimiter.Apply(output);
        }
    }

    internal AudioClip Clip(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip : _clips[name] = ClipInFile(name);

    internal Voice Play(AudioClip clip, float volume, bool loops)
    {
        Played?.Invoke(clip);
        var voice = new Voice(HasListener ? clip.Wave : null, volume, pitch: 1, loops);
        if (voice.Wave is not null)
        {
            lock (_lock)
                _tracks.Add(voice);
        }
        return voice;
    }

    internal void PlayOneShot(AudioClip clip, float volume)
    {
        Played?.Invoke(clip);
        if (!HasListener || clip.Wave is not { } wave)
            return;

        lock (_lock)
        {
            var copies = 0;
            foreach (var voice in _oneShots)
                copies += ReferenceEquals(voice.Wave, wave) && voice.SecondsPlayed < MomentSeconds ? 1 : 0;
            if (copies >= MostCopies)
                return;

            if (_oneShots.Count >= MostOneShots)
                _oneShots.Find(static voice => !voice.IsReleased && !IsJingle(voice.Wave!))?.Release();
            var pitch = IsJingle(wave) ? 1 : 1 + _random.Between(-PitchVariety, PitchVariety);
            _oneShots.Add(new Voice(wave, volume / (1 + copies), pitch, loops: false));
        }
    }

    private static void Add(List<Voice> voices, Span<float> output)
    {
        foreach (var voice in voices)
            voice.AddTo(output);
        voices.RemoveAll(static voice => voice.IsFinished);
    }

    /// <summary>A long sound is a tune: it stays in key, and is never cut off to make room for a hit.</summary>
    private static bool IsJingle(Wave wave) => wave.Samples.Length >= wave.SampleRate;

    private AudioClip ClipInFile(string name) =>
        new(name, () => Wave.Decode(File.ReadAllBytes(Path.Combine(_folder, name + ".wav"))));
}
