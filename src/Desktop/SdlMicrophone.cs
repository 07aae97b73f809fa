/*
 * Records mono float samples, which SDL queues in the stream from Start until Stop takes them out
 * in one read and closes the device.
 */
using Cloudpeak.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>The default recording device, which is open only while it records.</summary>
sealed unsafe class SdlMicrophone : IMicrophone
{
    SDL_AudioStream* stream;
    int maxSamples;

    public void Start(int rate, int maxSeconds)
    {
        Stop();
        // Caps what Stop reads, not how long the device records: 16000 Hz for 10 s gives at most
        // the first 160000 samples.
        maxSamples = rate * maxSeconds;
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = rate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        if (stream is null)
            Log.Warning($"No microphone: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public float[] Stop()
    {
        if (stream is null)
            return [];

        var samples = new float[maxSamples];
        int bytes;
        fixed (float* start = samples)
            bytes = SDL_GetAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
        SDL_DestroyAudioStream(stream);
        stream = null;
        // A failed read gives -1, hence an empty array; 6400 bytes give 1600 samples.
        return samples[..(Math.Max(0, bytes) / sizeof(float))];
    }
}
