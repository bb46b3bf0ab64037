namespace Vamtquist.Engine.Audio;

/// <summary>Where the audio code reports trouble that it survives: a bad clip, a missing sound card.</summary>
internal static class AudioLog
{
    /// <summary>Receives each line; standard error until the engine's log takes it over.</summary>
    public static Action<string> Sink { get; set; } = static line => Console.Error.WriteLine(line);

    public static void Warning(string message) => Sink("[Audio] " + message);
}
