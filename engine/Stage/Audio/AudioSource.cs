namespace Corvane.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots over it. Game speed does not affect it.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => _voice is { IsFinished: false };

    /// <summary>Starts <see cref="Clip"/> from its beginning; what was playing fades out.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            _voice = Mixer.Current.Play(Clip, Volume, Loop);
    }

    public void Stop()
    {
        _voice?.Release();
        _voice = null;
    }

    /// <summary>Plays a clip to its end, a little higher or lower each time.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1) => Mixer.Current.PlayOneShot(clip, Volume * volume);

    protected override void OnDisable() => Stop();
}
