namespace Vamtquist.Client.Startup;

/// <summary>Saves the run's last frame as a PNG once, when a file was asked for.</summary>
internal sealed class LastFrameCapture(string? path)
{
    private bool _saved;

    public void Save()
    {
        if (path is null || _saved)
        {
            return;
        }

        _saved = true;
        ScreenCapture.CaptureToPng(path);
    }
}
