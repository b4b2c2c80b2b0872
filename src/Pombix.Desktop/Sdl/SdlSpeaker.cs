using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>The default sound device, which pulls from a mixer on a thread of its own.</summary>
internal sealed unsafe class SdlSpeaker : IDisposable
{
    private const int ChunkSamples = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    private SdlSpeaker(SDL_AudioStream* stream, GCHandle mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    /// <summary>Gives null where there is no sound device, and the game then runs silently.</summary>
    public static SdlSpeaker? TryOpen(AudioMixer mixer)
    {
        AlsaLog.Silence();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        var handle = GCHandle.Alloc(mixer);
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, (nint)handle);
        if (stream is null)
        {
            handle.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new SdlSpeaker(stream, handle);
    }

    /// <summary>The mixer is still drained while muted, so that effects do not pile up.</summary>
    public void SetMuted(bool muted) => SDL_SetAudioStreamGain(_stream, muted ? 0 : 1);

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesTotal)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var samples = stackalloc float[ChunkSamples];
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)samples, ChunkSamples * sizeof(float));
        }
    }
}
