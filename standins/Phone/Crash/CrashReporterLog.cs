namespace Vamtquist.StandIns.Phone;

/// <summary>
/// The crash reporter's side: whether it was registered, its logging value, and each report it was given,
/// also appended to "crash-reports.log" in the persistent folder.
/// </summary>
public sealed class CrashReporterLog
{
    public const string FileName = "crash-reports.log";

    private readonly Lock _lock = new();
    private readonly List<string> _reports = [];

    public bool IsRegistered { get; private set; }

    /// <summary>The logging value last set; 0 until set.</summary>
    public int Logging { get; private set; }

    public string FilePath => Path.Combine(Application.PersistentFolder, FileName);

    public IReadOnlyList<string> Reports
    {
        get
        {
            lock (_lock)
            {
                return [.. _reports];
            }
        }
    }

    internal void Register() => Append("registered", () => IsRegistered = true);

    internal void SetLogging(int value) => Append($"logging {value}", () => Logging = value);

    internal void Report(int type, string text, string trace)
    {
        string entry = trace.Length > 0 ? $"[{type}] {text}\n{trace}" : $"[{type}] {text}";
        Append(entry, () => _reports.Add(entry));
    }

    private void Append(string line, Action change)
    {
        lock (_lock)
        {
            change();
            File.AppendAllText(FilePath, line + "\n");
        }
    }
}
