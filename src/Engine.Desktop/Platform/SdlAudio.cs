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
        QuietenAlsa();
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

    // Without a sound card, Linux's sound library prints a page of complaints to the terminal. The log already says why it is silent.
    static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library) &&
            NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
    }

    // The library passes more arguments for the format, which a handler that prints nothing may leave unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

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
