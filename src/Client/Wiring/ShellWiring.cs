using Vamtquist.AutoTest;
using Vamtquist.Client.Options;
using Vamtquist.Engine.Desktop;
using ZorvSDK3;

namespace Vamtquist.Client;

/// <summary>
/// What the options choose in the shell before the first frame: the account SDK's back end, the automation
/// server's address, and where sound goes (the sound card in a window, a WAV file when asked, or nowhere).
/// </summary>
internal static class ShellWiring
{
    /// <summary>Applies the options; what it returns is to be disposed when the client ends.</summary>
    public static IDisposable Apply(ClientOptions options)
    {
        ZorvSDK.UseBackend(options.Sdk);
        OvrikRuner.ListenAddress = options.Listen.Address;
        OvrikRuner.FirstPort = options.Listen.Port;
        if (options.WavPath is { } wav)
        {
            AudioSystem.CaptureTo(wav);
        }

        // Headless and stepped runs render their sound frame by frame, so that it matches the frames exactly.
        bool useSoundCard = !options.Headless && options.StepSeconds is null;
        return new Sound(useSoundCard ? SdlAudioDevice.Open() : null);
    }

    private sealed class Sound(SdlAudioDevice? device) : IDisposable
    {
        public void Dispose()
        {
            device?.Dispose();
            AudioSystem.EndCapture();
        }
    }
}
