namespace Vamtquist.Engine;

/// <summary>
/// The engine's profiler: while enabled with file logging on, it writes every frame's phases, the samples that code
/// opens with <see cref="BeginSample"/>, and per-frame counters to <see cref="LogFile"/> as trace-event JSON
/// (an object with "traceEvents"; see docs/profiling.md). Timestamps are real microseconds since the file began.
/// </summary>
public static class Profiler
{
    private static readonly bool[] Areas = [true, true, true, true, true];
    private static readonly List<OpenSample> Open = [];
    private static ProfilerFile? _file;
    private static bool _enabled;
    private static int _fixedSteps;
    private static int _phaseDepth;

    /// <summary>Turning it on opens <see cref="LogFile"/> when file logging is on; turning it off completes the file.</summary>
    public static bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (value)
            {
                OpenFile();
            }
            else
            {
                CloseFile();
            }
        }
    }

    /// <summary>The file written while enabled; the empty text for none.</summary>
    public static string LogFile { get; set; } = "";

    /// <summary>Whether an enabled profiler writes to <see cref="LogFile"/>.</summary>
    public static bool FileLogging { get; set; }

    /// <summary>Records, for every sample that allocated, the bytes and the stack of samples it ran under.</summary>
    public static bool AllocationCallstacks { get; set; }

    /// <summary>True while a file is being written.</summary>
    public static bool IsRecording => _file is not null;

    /// <summary>Frames written to the open file.</summary>
    public static int FramesWritten => _file?.Frames ?? 0;

    public static void SetAreaEnabled(ProfilerArea area, bool enabled) => Areas[(int)area] = enabled;

    /// <summary>Opens a named sample on the main thread; it ends at the matching <see cref="EndSample"/>.</summary>
    public static void BeginSample(string name)
    {
        if (_file is not null)
        {
            Open.Add(new OpenSample(name, ProfilerArea.CPU, Now(), Allocated()));
        }
    }

    public static void EndSample()
    {
        if (_file is not null && Open.Count > 1)
        {
            CloseSample();
        }
    }

    /// <summary>Allocation sites recorded since start-up: each stack of samples with the bytes allocated under it.</summary>
    public static IReadOnlyDictionary<string, long> AllocationSites => ProfilerFile.Sites;

    /// <summary>Completes any open file and puts every setting back to its start; for in-process tests.</summary>
    internal static void Reset()
    {
        Enabled = false;
        LogFile = "";
        FileLogging = false;
        AllocationCallstacks = false;
        Array.Fill(Areas, true);
        ProfilerFile.Sites.Clear();
    }

    internal static void BeginFrame()
    {
        if (_file is null)
        {
            return;
        }

        Open.Clear();
        _fixedSteps = 0;
        Open.Add(new OpenSample("Frame step", ProfilerArea.CPU, Now(), Allocated()));
    }

    internal static void BeginPhase(FramePhase phase)
    {
        if (_file is not null && Open.Count > 0)
        {
            if (phase == FramePhase.FixedSteps)
            {
                _fixedSteps++;
            }

            _phaseDepth = Open.Count;
            Open.Add(new OpenSample(PhaseNames[(int)phase], AreaOf(phase), Now(), Allocated()));
        }
    }

    /// <summary>Ends the phase's sample and any sample that its code left open.</summary>
    internal static void EndPhase()
    {
        while (_file is not null && Open.Count > _phaseDepth && Open.Count > 1)
        {
            CloseSample();
        }
    }

    internal static void EndFrame()
    {
        if (_file is null || Open.Count == 0)
        {
            return;
        }

        // Samples left open by the code they measure end with the frame.
        while (Open.Count > 1)
        {
            CloseSample();
        }

        CloseSample();
        _file.WriteCounters(Now(), Areas, _fixedSteps);
        _file.Frames++;
        _file.Flush();
    }

    private static readonly string[] PhaseNames = Enum.GetNames<FramePhase>();

    private static ProfilerArea AreaOf(FramePhase phase) => phase switch
    {
        FramePhase.FixedSteps => ProfilerArea.Physics,
        FramePhase.UIPointer or FramePhase.UILayout => ProfilerArea.UI,
        FramePhase.Render => ProfilerArea.Rendering,
        _ => ProfilerArea.CPU,
    };

    private static void CloseSample()
    {
        OpenSample sample = Open[^1];
        long bytes = Allocated() - sample.Allocated;
        if (Areas[(int)sample.Area])
        {
            string? stack = AllocationCallstacks && bytes > 0 ? Stack() : null;
            _file!.WriteSample(sample, Now(), Areas[(int)ProfilerArea.Memory] ? bytes : -1, stack);
        }

        Open.RemoveAt(Open.Count - 1);
    }

    private static string Stack()
    {
        var names = new string[Open.Count];
        for (int i = 0; i < Open.Count; i++)
        {
            names[i] = Open[i].Name;
        }

        return string.Join(" > ", names);
    }

    // Samples measure the machine's own time, so that they stay true under a stepped clock.
    internal static long Now() => TimeProvider.System.GetTimestamp();

    private static long Allocated() => GC.GetAllocatedBytesForCurrentThread();

    private static void OpenFile()
    {
        if (_file is null && FileLogging && LogFile.Length > 0)
        {
            _file = new ProfilerFile(LogFile);
            Open.Clear();
        }
    }

    private static void CloseFile()
    {
        _file?.Dispose();
        _file = null;
        Open.Clear();
    }

    internal readonly record struct OpenSample(string Name, ProfilerArea Area, long Start, long Allocated);
}
