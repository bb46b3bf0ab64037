namespace Vamtquist.Engine;

/// <summary>Settings of the audio system as a whole.</summary>
public static class AudioSettings
{
    /// <summary>How many voices may play at once, audible or not: 512 unless configured.</summary>
    public static int VirtualVoiceCount { get; set; } = 512;

    /// <summary>Output sample frames a second.</summary>
    public static int OutputSampleRate => Audio.Mixer.SampleRate;
}
