using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace FreshCoat.Engine.Desktop;

/// <summary>Feeds the default audio device from the engine's mixer. Without a device it does nothing.</summary>
sealed unsafe class SdlAudio : IDisposable
{
    const int Channels = 2;
    const int ChunkSamples = 256 * Channels;

    readonly SDL_AudioStream* stream;

    public SdlAudio()
    {
        SDL_AudioSpec format = new() { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        Audio.HasDevice = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!Audio.HasDevice)
            Log.Information($"Playing without sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        Audio.HasDevice = false;
        SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int ChunkBytes = ChunkSamples * sizeof(float);
        var chunk = stackalloc float[ChunkSamples];
        for (; bytesWanted > 0; bytesWanted -= ChunkBytes)
        {
            Audio.Mix(new(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkBytes);
        }
    }
}
