using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>Writes the SDK's log to the engine console: the text, then ":" and the object when one is given.</summary>
public sealed class EngineLogger : ILogger
{
    public void Error(string log, object? obj) => EngineLog.Error(Line(log, obj));

    public void Warn(string log, object? obj) => EngineLog.Warning(Line(log, obj));

    public void Info(string log, object? obj) => EngineLog.Info(Line(log, obj));

    public void Debug(string log, object? obj) => EngineLog.Info(Line(log, obj));

    private static string Line(string log, object? obj) => obj is null ? log : log + ":" + obj;
}
