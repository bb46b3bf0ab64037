/*
 * Streams profiler samples and counters into one JSON document through a single forward-only
 * writer. The constructor leaves the root object and the traceEvents array open, WriteSample and
 * WriteCounters append complete event objects to that array, and Dispose closes both. Nothing may
 * be written after Dispose, and the text is not valid JSON before it. Times and collection counts
 * are relative to baselines taken in the constructor.
 */
using System.Text.Json;

namespace Vamtquist.Engine;

/// <summary>
/// One profiler log being written: the opening of a trace-event JSON object, then events as frames end, then the
/// closing members when disposed, so that a completed file is one valid JSON document.
/// </summary>
internal sealed class ProfilerFile : IDisposable
{
    private const int ProcessId = 1;
    private const int MainThreadId = 1;
    private readonly FileStream _stream;
    private readonly Utf8JsonWriter _json;
    /// <summary>
    /// Zero point for Micros, which divides by the system timestamp frequency, so Profiler.Now must
    /// count in that unit. At 10,000,000 per second, a difference of 12,345 becomes 1234.5
    /// microseconds.
    /// </summary>
    private readonly long _origin = Profiler.Now();
    private readonly int[] _collections = new int[3];

    public ProfilerFile(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        // A bare file name yields an empty folder, which CreateDirectory would reject.
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _json = new Utf8JsonWriter(_stream);
        _json.WriteStartObject();
        _json.WriteStartArray("traceEvents");
        WriteName("process_name", Application.ProductName);
        WriteName("thread_name", "Main");
        for (int i = 0; i < _collections.Length; i++)
        {
            _collections[i] = GC.CollectionCount(i);
        }
    }

    /// <summary>
    /// Static, so byte totals per stack add up across instances; Dispose does not clear them.
    /// </summary>
    public static Dictionary<string, long> Sites { get; } = new(StringComparer.Ordinal);

    public int Frames { get; set; }

    /// <summary>
    /// A negative allocatedBytes means no figure: args is left out and the stack is ignored, so
    /// Sites stays unchanged.
    /// </summary>
    public void WriteSample(Profiler.OpenSample sample, long end, long allocatedBytes, string? stack)
    {
        _json.WriteStartObject();
        _json.WriteString("name", sample.Name);
        _json.WriteString("cat", sample.Area.ToString());
        _json.WriteString("ph", "X");
        _json.WriteNumber("ts", Micros(sample.Start));
        // Both ends are rounded before subtracting, so ts plus dur meets the rounded end and
        // nested samples stay aligned.
        _json.WriteNumber("dur", Micros(end) - Micros(sample.Start));
        WriteIds();
        if (allocatedBytes >= 0)
        {
            _json.WriteStartObject("args");
            _json.WriteNumber("allocatedBytes", allocatedBytes);
            if (stack is not null)
            {
                _json.WriteString("stack", stack);
                Sites[stack] = Sites.GetValueOrDefault(stack) + allocatedBytes;
            }

            _json.WriteEndObject();
        }

        _json.WriteEndObject();
    }

    /// <summary>
    /// The areas array is indexed by the enum's value, so it must reach at least index 3, Physics.
    /// </summary>
    public void WriteCounters(long now, bool[] areas, int fixedSteps)
    {
        double ts = Micros(now);
        if (areas[(int)ProfilerArea.Rendering])
        {
            WriteCounter(ts, "Draw calls", "calls", Graphics.DrawCalls);
        }

        if (areas[(int)ProfilerArea.Physics])
        {
            WriteCounter(ts, "Fixed steps", "steps", fixedSteps);
        }

        if (areas[(int)ProfilerArea.Memory])
        {
            // Reading without a forced collection keeps the profiler from disturbing the frame;
            // the figure can include garbage not yet collected.
            WriteCounter(ts, "Managed heap", "bytes", GC.GetTotalMemory(forceFullCollection: false));
            WriteCollections(ts);
        }
    }

    public void Flush() => _json.Flush();

    public void Dispose()
    {
        _json.WriteEndArray();
        _json.WriteString("displayTimeUnit", "ms");
        _json.WriteStartObject("otherData");
        _json.WriteString("engine", Application.EngineVersion);
        _json.WriteNumber("frames", Frames);
        _json.WriteEndObject();
        _json.WriteEndObject();
        // The writer goes first because disposing it flushes its buffered text into the stream.
        _json.Dispose();
        _stream.Dispose();
    }

    private void WriteCollections(double ts)
    {
        _json.WriteStartObject();
        WriteCounterHead(ts, "GC collections");
        _json.WriteStartObject("args");
        for (int i = 0; i < _collections.Length; i++)
        {
            // With 5 collections at construction and 8 now, this writes 3.
            _json.WriteNumber(GenerationNames[i], GC.CollectionCount(i) - _collections[i]);
        }

        _json.WriteEndObject();
        _json.WriteEndObject();
    }

    private static readonly string[] GenerationNames = ["gen0", "gen1", "gen2"];

    private void WriteCounter(double ts, string name, string series, long value)
    {
        _json.WriteStartObject();
        WriteCounterHead(ts, name);
        _json.WriteStartObject("args");
        _json.WriteNumber(series, value);
        _json.WriteEndObject();
        _json.WriteEndObject();
    }

    /// <summary>
    /// Leaves the event object open; the caller must add args and close it.
    /// </summary>
    private void WriteCounterHead(double ts, string name)
    {
        _json.WriteString("name", name);
        _json.WriteString("ph", "C");
        _json.WriteNumber("ts", ts);
        WriteIds();
    }

    private void WriteName(string kind, string name)
    {
        _json.WriteStartObject();
        _json.WriteString("name", kind);
        _json.WriteString("ph", "M");
        WriteIds();
        _json.WriteStartObject("args");
        _json.WriteString("name", name);
        _json.WriteEndObject();
        _json.WriteEndObject();
    }

    private void WriteIds()
    {
        _json.WriteNumber("pid", ProcessId);
        _json.WriteNumber("tid", MainThreadId);
    }

    // Three decimals keep sub-microsecond phases apart without printing float noise.
    private double Micros(long timestamp) =>
        Math.Round((timestamp - _origin) * 1_000_000.0 / TimeProvider.System.TimestampFrequency, 3);
}
