namespace Vamtquist.Engine.Audio;

/// <summary>Where the audio code reports trouble that it survives: a bad clip, a missing sound card.</summary>
internal static class AudioLog
{
    public static void Warning(string message) => EngineLog.Warning("[Audio] " + message);
}
