using Vamtquist.StandIns.Core;

namespace Vamtquist.Tests.Foundation;

/// <summary>The lines that reach the core's log after this capture was made (the test core's log is plain).</summary>
internal sealed class CoreLogCapture
{
    private readonly string _path;
    private readonly long _start;

    public CoreLogCapture()
    {
        // Asking for the log's folder opens the log, as the first line would.
        _ = LogHelper._LogPath;
        _path = CoreLog.FilePath ?? throw new InvalidOperationException("the core's log is not open");
        _start = new FileInfo(_path).Length;
    }

    /// <summary>Each new line without the core's time and level word, as "LEVEL text".</summary>
    public List<string> Lines
    {
        get
        {
            using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            stream.Seek(_start, SeekOrigin.Begin);
            string text = new StreamReader(stream).ReadToEnd();
            var lines = new List<string>();
            foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                lines.Add(line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
            }

            return lines;
        }
    }

    public bool Has(string line) => Lines.Contains(line);
}
