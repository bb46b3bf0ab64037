/*
 * Records a few world steps with the profiler and parses the trace file to check its frames,
 * phases, samples and counters. Start sets the static profiler switches and turns recording on
 * last, and a test turns Enabled off again before it opens the file. Allocator supplies a sample
 * of known name and size in each frame. Complete picks finished spans by name, and Ts and Dur read
 * their start and length so that nesting can be checked by time.
 */
using System.Text.Json;

namespace Vamtquist.Engine.Tests.Diagnostics.Profiling;

public sealed class ProfilerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_recorded_file_is_one_trace_document_with_frames_phases_nested_samples_and_counters()
    {
        new SceneObject("Worker").AddComponent<Allocator>();
        string path = _folder["trace"];
        Start(path, callStacks: true);
        _world.Step(3);
        // Recording must end before the file is read, since the parser accepts only a complete
        // JSON document.
        Profiler.Enabled = false;

        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var events = document.RootElement.GetProperty("traceEvents").EnumerateArray().ToList();
        Assert.Equal(3, document.RootElement.GetProperty("otherData").GetProperty("frames").GetInt32());
        var frames = Complete(events, "Frame step");
        Assert.Equal(3, frames.Count);
        var work = Complete(events, "Work");
        Assert.Equal(3, work.Count);

        // Every sample of work lies inside the frame phase, which lies inside its frame.
        var phase = Complete(events, "Frame")[0];
        // Nesting shows only in the times: a span belongs to another when its start falls between
        // that one's start and its start plus duration.
        Assert.InRange(Ts(work[0]), Ts(phase), Ts(phase) + Dur(phase));
        Assert.InRange(Ts(phase), Ts(frames[0]), Ts(frames[0]) + Dur(frames[0]));
        var args = work[0].GetProperty("args");
        // The array's header comes on top of its 4096 bytes, so the check is a lower bound.
        Assert.True(args.GetProperty("allocatedBytes").GetInt64() >= 4096);
        Assert.Equal("Frame step > Frame > Work", args.GetProperty("stack").GetString());
        // Sites add up over frames under the same stack, so three frames bring at least 12288
        // bytes.
        Assert.True(Profiler.AllocationSites["Frame step > Frame > Work"] >= 3 * 4096);
        Assert.Contains(events, e => e.GetProperty("ph").GetString() == "C" && e.GetProperty("name").GetString() == "Draw calls");
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "Render");
    }

    [Fact]
    public void Switched_off_areas_leave_out_their_phases_and_counters()
    {
        string path = _folder["trace"];
        Profiler.SetAreaEnabled(ProfilerArea.Rendering, false);
        Profiler.SetAreaEnabled(ProfilerArea.Memory, false);
        Start(path, callStacks: false);
        _world.Step(2);
        Profiler.Enabled = false;

        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var events = document.RootElement.GetProperty("traceEvents").EnumerateArray().ToList();
        Assert.DoesNotContain(events, e => e.GetProperty("name").GetString() is "Render" or "Draw calls" or "Managed heap");
        // A phase from an area left on must still appear, which rules out a trace that lacks the
        // others merely because it is empty.
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "UILayout");
        // Allocation sizes are absent when call stacks are off. Events may have no args at all,
        // hence the two tries.
        Assert.DoesNotContain(events, e => e.TryGetProperty("args", out var a) && a.TryGetProperty("allocatedBytes", out _));
    }

    [Fact]
    public void Nothing_is_written_without_file_logging()
    {
        string path = _folder["trace"];
        // Sets a path but does not turn FileLogging on; the path alone must create no file.
        Profiler.LogFile = path;
        Profiler.Enabled = true;
        _world.Step(2);
        Profiler.Enabled = false;

        Assert.False(File.Exists(path));
    }

    private static void Start(string path, bool callStacks)
    {
        Profiler.LogFile = path;
        Profiler.FileLogging = true;
        Profiler.AllocationCallstacks = callStacks;
        Profiler.Enabled = true;
    }

    /// <summary>
    /// Phase "X" marks a complete event in the trace format, one that carries both a start and a
    /// duration; counters use "C".
    /// </summary>
    private static List<JsonElement> Complete(List<JsonElement> events, string name) =>
        events.Where(e => e.GetProperty("ph").GetString() == "X" && e.GetProperty("name").GetString() == name).ToList();

    private static double Ts(JsonElement e) => e.GetProperty("ts").GetDouble();

    private static double Dur(JsonElement e) => e.GetProperty("dur").GetDouble();

    private sealed class Allocator : Component
    {
        public byte[] Last { get; private set; } = [];

        protected internal override void OnFrame()
        {
            Profiler.BeginSample("Work");
            // Storing the array in a property lets it outlive the call, so the runtime has to
            // allocate it on the heap.
            Last = new byte[4096];
            Profiler.EndSample();
        }
    }
}
