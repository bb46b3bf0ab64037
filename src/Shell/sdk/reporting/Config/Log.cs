/*
 * Each level's one-argument form calls its two-argument form, which passes Write a console prefix
 * and a lambda choosing the ILogger method. The prefix is used only when no logger is set.
 */
namespace tarselsdk;

/// <summary>The SDK's log, through a replaceable logger; with none set, lines go to the process console.</summary>
public static class Log
{
    /// <summary>
    /// Volatile, so a logger replaced on one thread is seen by others.
    /// </summary>
    private static volatile ILogger? logger = new EngineLogger();

    public static ILogger? Logger
    {
        get => logger;
        set => logger = value;
    }

    public static void Error(string text) => Error(text, null);

    public static void Error(string text, object? obj) => Write("[Error] ", text, obj, static (l, t, o) => l.Error(t, o));

    public static void Warn(string text) => Warn(text, null);

    public static void Warn(string text, object? obj) => Write("[Warn] ", text, obj, static (l, t, o) => l.Warn(t, o));

    public static void Info(string text) => Info(text, null);

    public static void Info(string text, object? obj) => Write("[Info] ", text, obj, static (l, t, o) => l.Info(t, o));

    public static void Debug(string text) => Debug(text, null);

    public static void Debug(string text, object? obj) => Write("[Debug] ", text, obj, static (l, t, o) => l.Debug(t, o));

    private static void Write(string prefix, string text, object? obj, Action<ILogger, string, object?> call)
    {
        // Reads the field once into a local, so setting Logger to null meanwhile cannot break the
        // call.
        if (logger is { } current)
        {
            call(current, text, obj);
        }
        else
        {
            // No separator is added: Warn("queue", 5) prints "[Warn] queue5", and a null object
            // adds nothing.
            Console.WriteLine(prefix + text + obj);
        }
    }
}
