/*
 * Records mono 32-bit float sound between Start and Stop: SDL queues samples in the stream while
 * it runs, and Stop takes the queue out in one go and destroys the stream. A non-null _stream
 * means that a recording is open.
 */
using SDL;
using static SDL.SDL3;

namespace Vamtquist.Engine.Desktop;

/// <summary>SDL's default recording device as the engine's microphone; opened for each recording.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophoneDevice
{
    private SDL_AudioStream* _stream;

    public bool Start(int sampleRate)
    {
        // Ends a recording still open and drops its samples; otherwise the new pointer would
        // replace the old one and leak its stream.
        Stop();
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = sampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &spec, null, 0);
        if (_stream is null)
        {
            EngineLog.Warning($"No microphone ({SDL_GetError()}).");
            return false;
        }

        // SDL opens the device paused, so no samples would arrive without this.
        SDL_ResumeAudioStreamDevice(_stream);
        return true;
    }

    public float[]? Stop()
    {
        if (_stream is null)
        {
            return null;
        }

        int bytes = SDL_GetAudioStreamAvailable(_stream);
        float[]? samples = null;
        if (bytes > 0)
        {
            samples = new float[bytes / sizeof(float)];
            fixed (float* into = samples)
            {
                int read = SDL_GetAudioStreamData(_stream, (nint)into, samples.Length * sizeof(float));
                if (read < samples.Length * sizeof(float))
                {
                    // A short read would leave zeros at the end of the array; a failed one (-1)
                    // becomes length 0, which is returned as null.
                    Array.Resize(ref samples, Math.Max(0, read) / sizeof(float));
                }
            }
        }

        SDL_DestroyAudioStream(_stream);
        _stream = null;
        return samples is { Length: > 0 } ? samples : null;
    }
}
