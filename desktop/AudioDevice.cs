/*
 * Opens the system's default playback device through SDL and keeps it fed with mono float samples.
 * Open silences ALSA, builds the device and returns it already playing, or cleans up and returns
 * null. From then on SDL calls Feed whenever the stream runs short, and Feed reaches the mixer
 * through a GC handle passed as the callback's user data. That handle has to outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine;
using Corvane.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>The default playback device, which draws on the mixer from a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// Sets the size of Feed's stack buffer, and so the longest run asked of the mixer in one call.
    /// </summary>
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    private AudioDevice(Mixer mixer)
    {
        // Native code holds only this handle's integer form, which stays valid even if the
        // collector moves the mixer.
        _mixer = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 1,
            freq = Mixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(_mixer)
            );
    }

    /// <summary>None when there is no device; the game then runs silent.</summary>
    public static AudioDevice? Open(Mixer mixer)
    {
        QuietenAlsa();
        var device = new AudioDevice(mixer);
        if (device._stream is null)
        {
            Log.Info($"No audio device, so the game runs silent. ({SDL_GetError()})");
            device.Dispose();
            return null;
        }

        mixer.HasListener = true;
        // SDL opens a device stream paused, so without this call Feed would never be asked for
        // sound.
        device.SetPaused(false);
        return device;
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose()
    {
        // The stream goes first: once it is destroyed no callback can come, so none can resolve a
        // freed handle.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    /// <summary>Where there is no sound card, ALSA would print a page about it.</summary>
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // A request for 5000 bytes is 1250 samples, mixed as 512, 512 and 226.
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
