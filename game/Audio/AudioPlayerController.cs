using Corvane.Engine;
using Corvane.Engine.Audio;
using Game.Scripts.Metagame;

namespace Game.Scripts.Audio;

/// <summary>Plays the music and the sound effects, each only while its setting is on.</summary>
internal sealed class AudioPlayerController : Component
{
    private readonly AudioSource _audioSourceSfx = new();
    private readonly AudioSource _audioSourceMusic = new() { Loop = true };

    public static AudioPlayerController Instance { get; private set; } = null!;

    public bool IsMusicPlaying => _audioSourceMusic.IsPlaying;

    /// <summary>Makes a clip the current music, whether or not the setting lets it sound now.</summary>
    public void PlayMusicLoop(AudioClip clip, float volume)
    {
        _audioSourceMusic.Clip = clip;
        _audioSourceMusic.Volume = volume;
        StartMusic();
    }

    public void StartMusic()
    {
        if (PlayerSettingsStorage.Music)
            _audioSourceMusic.Play();
    }

    public void StopMusic() => _audioSourceMusic.Stop();

    public void PlaySfxOnce(AudioClip clip)
    {
        if (PlayerSettingsStorage.Sfx)
            _audioSourceSfx.PlayOneShot(clip);
    }

    public void PlayOpenUiSfx() => PlaySfxOnce(Sounds.Whoosh);

    public void PlayCloseUiSfx() => PlaySfxOnce(Sounds.Close);

    public void PlayClickUiSfx() => PlaySfxOnce(Sounds.Click);

    protected override void OnCreate()
    {
        Instance = this;
        Node.Attach(_audioSourceSfx);
        Node.Attach(_audioSourceMusic);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
    }
}
