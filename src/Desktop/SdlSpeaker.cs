using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>Feeds the <see cref="Mixer"/> to the default audio device. Without one the game is silent.</summary>
sealed unsafe class SdlSpeaker : IDisposable
{
    readonly SDL_AudioStream* stream;

    public SdlSpeaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.Rate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        if (stream is null)
            Log.Warning($"No sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int Block = 512;
        float* samples = stackalloc float[Block];
        try
        {
            for (; wantedBytes > 0; wantedBytes -= Block * sizeof(float))
            {
                Mixer.Mix(new Span<float>(samples, Block));
                SDL_PutAudioStreamData(stream, (nint)samples, Block * sizeof(float));
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            // A clip could not be read. An exception must not cross into native code, nor recur at every block.
            Log.Exception(error);
            SDL_PauseAudioStreamDevice(stream);
        }
    }
}
