namespace Corvane.Engine.Audio;

/// <summary>A cheap handle to a sound. It is read when it is first heard, so a silent host reads none.</summary>
public sealed class AudioClip(string name, Func<Wave> read)
{
    private readonly Lazy<Wave?> _wave = new(() =>
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The sound \"{name}\" cannot be played. {error.Message}");
            return null;
        }
    });

    public string Name => name;

    internal Wave? Wave => _wave.Value;

    /// <summary>The file <c>sound/name.wav</c> of the content folder; the same handle every time.</summary>
    public static AudioClip Load(string name) => Mixer.Current.Clip(name);

    public override string ToString() => name;
}
