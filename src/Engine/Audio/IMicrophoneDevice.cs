namespace Vamtquist.Engine;

/// <summary>A platform's recording device, behind <see cref="Microphone"/>.</summary>
public interface IMicrophoneDevice
{
    /// <summary>Starts recording mono samples at the rate; false when the device cannot.</summary>
    bool Start(int sampleRate);

    /// <summary>Ends the recording and answers what was recorded; none when nothing was.</summary>
    float[]? Stop();
}
