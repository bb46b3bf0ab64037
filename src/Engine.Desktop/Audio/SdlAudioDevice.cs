using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vamtquist.Engine.Desktop;

/// <summary>
/// The sound card, through SDL: it pulls the mix on its own thread, at 48 kHz stereo floats. When there is no
/// sound card the game goes on in silence, with frames rendering the sound as in a headless run.
/// </summary>
public sealed unsafe class SdlAudioDevice : IDisposable
{
    private const int BufferFrames = 2048;
    private const int FrameBytes = 2 * sizeof(float);

    /// <summary>Where the device thread renders to; one device is open at a time.</summary>
    private static readonly float[] Buffer = new float[BufferFrames * 2];

    private SDL_AudioStream* _stream;

    private SdlAudioDevice(SDL_AudioStream* stream)
    {
        _stream = stream;
    }

    /// <summary>Opens the default playback device; null, after one log line, when there is none.</summary>
    public static SdlAudioDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            EngineLog.Warning($"No sound card ({SDL_GetError()}); the game plays in silence.");
            return null;
        }

        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = 48_000 };
        SDL_AudioStream* stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Fill, 0);
        if (stream is null)
        {
            EngineLog.Warning($"No sound card ({SDL_GetError()}); the game plays in silence.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        AudioSystem.DrivenByFrames = false;
        SDL_ResumeAudioStreamDevice(stream);
        Microphone.Device = new SdlMicrophone();
        return new SdlAudioDevice(stream);
    }

    public void Dispose()
    {
        if (_stream is null)
        {
            return;
        }

        Microphone.Device = null;
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        AudioSystem.DrivenByFrames = true;
    }

    /// <summary>SDL asks for more bytes; nothing may escape into native code, so failures give silence.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr userData, SDL_AudioStream* stream, int additional, int total)
    {
        try
        {
            fixed (float* buffer = Buffer)
            {
                while (additional > 0)
                {
                    int frames = Math.Min(BufferFrames, (additional + FrameBytes - 1) / FrameBytes);
                    AudioSystem.Render(Buffer.AsSpan(0, frames * 2));
                    SDL_PutAudioStreamData(stream, (IntPtr)buffer, frames * FrameBytes);
                    additional -= frames * FrameBytes;
                }
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "sound card");
        }
    }
}
