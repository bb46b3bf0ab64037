namespace tarselsdk;

/// <summary>Where the SDK's log lines go; the object, when given, is appended to the text.</summary>
public interface ILogger
{
    void Error(string log, object? obj);

    void Warn(string log, object? obj);

    void Info(string log, object? obj);

    void Debug(string log, object? obj);
}
