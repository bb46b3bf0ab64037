using System.Text.Json;
using Vamtquist.AutoTest;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Shell.Tests.AutoTest;

public sealed class ProfileCommandTests : IDisposable
{
    private const string QuarnOnly = "{\"collection\":\"{\\\"quarn\\\":\\\"\\\"}\",\"data\":\"{\\\"uuid\\\":\\\"run-7\\\"}\"}";
    private readonly TempFolder _folder = new();
    private readonly AutoTestRig _rig;

    public ProfileCommandTests()
    {
        Application.PersistentFolder = _folder.Path;
        Application.IsDevelopmentBuild = true;
        _rig = new AutoTestRig();
    }

    public void Dispose()
    {
        _rig.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Outside_a_development_build_recording_and_snapshots_are_refused()
    {
        Application.IsDevelopmentBuild = false;

        Assert.Equal("{\"DebugBuild\":false,\"code\":true}", _rig.Ask("RecordProfile;1;" + QuarnOnly));
        Assert.Equal("-2", _rig.Ask("ProfilingMemory;"));
    }

    [Fact]
    public void Recording_writes_files_of_300_frames_that_check_profile_lists_once()
    {
        Assert.Equal("{\"DebugBuild\":true,\"code\":true,\"quarn\":true}", _rig.Ask("RecordProfile;1;" + QuarnOnly));
        Assert.Equal("{\"DebugBuild\":true,\"code\":true,\"quarn\":false}", _rig.Ask("RecordProfile;1;" + QuarnOnly));
        Assert.False(Profiler.AllocationCallstacks);
        _rig.Step(400);
        Assert.Equal("{\"DebugBuild\":true,\"code\":true,\"quarn\":true}", _rig.Ask("RecordProfile;0"));
        Assert.False(Profiler.Enabled);
        Assert.NotEqual("0", _rig.Ask("getProfileFirstFrameCount"));

        string check = _rig.Ask("checkProfile");
        using var reply = JsonDocument.Parse(check);
        using var files = JsonDocument.Parse(reply.RootElement.GetProperty("quarn").GetString()!);
        var list = files.RootElement.EnumerateArray().ToList();
        Assert.Equal(2, list.Count);
        Assert.All(list, f => Assert.Equal(_folder.Path, f.GetProperty("path").GetString()));
        Assert.Matches("^AutoTest-\\d{4}-\\d\\d-\\d\\d-\\d\\d-\\d\\d-\\d\\d\\.\\d{3}-0-\\d+$", list[0].GetProperty("name").GetString());
        using var first = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder.Path, list[0].GetProperty("name").GetString()!)));

        // The file opens and closes in the middle of a frame, 299 frames apart, so 298 whole frames fall inside it.
        Assert.Equal(298, first.RootElement.GetProperty("otherData").GetProperty("frames").GetInt32());
        Assert.Equal("{\"quarn\":\"[]\"}", _rig.Ask("checkProfile"));
    }

    [Fact]
    public void A_tap_by_id_shows_in_the_recording_as_a_sample_named_for_its_object()
    {
        var button = _rig.Add<Button>("Button", new Vector2(200, 200), new Vector2(120, 40));
        _rig.Step();
        _rig.Ask("RecordProfile;1;" + QuarnOnly);
        _rig.Step(2);
        _rig.Ask("tapObject;" + AutoTestRig.J(button.SceneObject) + ";left");
        _rig.Step(2);
        _rig.Ask("RecordProfile;0");

        using var reply = JsonDocument.Parse(_rig.Ask("checkProfile"));
        using var files = JsonDocument.Parse(reply.RootElement.GetProperty("quarn").GetString()!);
        string name = files.RootElement[0].GetProperty("name").GetString()!;
        using var trace = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder.Path, name)));
        var names = trace.RootElement.GetProperty("traceEvents").EnumerateArray()
            .Select(e => e.TryGetProperty("name", out var n) ? n.GetString() : null);
        Assert.Contains("[clickui] /Canvas/Button", names);
    }

    [Theory]
    [InlineData("RecordProfile;1", "IndexOutOfRangeException")]
    [InlineData("RecordProfile;1;{\"data\":\"{}\"}", "KeyNotFoundException")]
    [InlineData("RecordProfile;1;not json", "JsonReaderException")]
    public void A_bad_configuration_answers_code_false_with_the_failure_as_a_key(string request, string kind)
    {
        using var reply = JsonDocument.Parse(_rig.Ask(request));
        var members = reply.RootElement.EnumerateObject().ToList();
        Assert.Equal(("DebugBuild", true), (members[0].Name, members[0].Value.GetBoolean()));
        Assert.Equal(("code", false), (members[1].Name, members[1].Value.GetBoolean()));
        Assert.Contains(kind, members[2].Name, StringComparison.Ordinal);
        Assert.False(members[2].Value.GetBoolean());
    }

    [Fact]
    public void Without_a_collection_check_profile_answers_an_empty_object() =>
        Assert.Equal("{}", _rig.Ask("checkProfile"));

    [Fact]
    public void Plugged_in_records_are_started_updated_listed_and_stopped_with_the_run()
    {
        var custom = new FakeRecord();
        var inHouse = new FakeRecord();
        _rig.Runner.AddCustomRecord(custom);
        _rig.Runner.AddQuarnModuleRecord("gpu", inHouse);
        string config = "{\"collection\":\"{\\\"custom\\\":\\\"every frame\\\",\\\"gpu\\\":\\\"fast\\\"}\","
            + "\"data\":\"{\\\"uuid\\\":\\\"run-7\\\"}\"}";

        Assert.Equal("{\"DebugBuild\":true,\"code\":true,\"custom\":true,\"gpu\":true}", _rig.Ask("RecordProfile;1;" + config));
        _rig.Step(5);
        Assert.Equal("{\"custom\":\"[{\\\"fake\\\":\\\"[\\\\\\\"a.bin\\\\\\\"]\\\"}]\"}", _rig.Ask("checkProfile"));
        Assert.Equal("{\"DebugBuild\":true,\"code\":true,\"custom\":true,\"resource\":true}", _rig.Ask("RecordProfile;0"));
        Assert.Equal("{\"DebugBuild\":true,\"code\":true,\"custom\":true,\"gpu\":true}", _rig.Ask("RecordProfile;2"));

        Assert.Equal(["run-7", "every frame"], custom.StartArgs);
        Assert.Equal(["run-7", "fast"], inHouse.StartArgs);
        Assert.True(custom.Frames.Count >= 5);
        Assert.Equal(custom.Frames, inHouse.Frames);
        Assert.Equal(Enumerable.Range(1, custom.Frames.Count), custom.Frames);
        Assert.Equal(("End", "Commit"), (custom.Calls[^2], custom.Calls[^1]));
        Assert.Equal(("End", "Commit"), (inHouse.Calls[^2], inHouse.Calls[^1]));
    }

    [Fact]
    public void Each_snapshot_request_answers_the_one_before_and_writes_its_own_picture()
    {
        HeadlessScreen.Use(withBuiltins: false);
        Assert.Equal("{\"Reply_Content\":\"\",\"result\":\"False\"}", _rig.Ask("ProfilingMemory;snaps"));
        string firstPath = Path.Combine(_folder.Path, "snaps", "Memory-");
        _rig.Step(2);
        string second = _rig.Ask("ProfilingMemory;snaps");
        _rig.Step(2);

        using var reply = JsonDocument.Parse(second);
        string first = reply.RootElement.GetProperty("Reply_Content").GetString()!;
        Assert.StartsWith(firstPath, first, StringComparison.Ordinal);
        Assert.EndsWith(".snap", first, StringComparison.Ordinal);
        Assert.Equal("True", reply.RootElement.GetProperty("result").GetString());
        using (JsonDocument.Parse(File.ReadAllText(first)))
        {
        }

        var pictures = Directory.GetFiles(Path.Combine(_folder.Path, "snaps"), "*.png").Order().ToArray();
        Assert.Equal([first[..^5] + ".png"], pictures[..1]);
        Assert.Equal(2, pictures.Length);
        Assert.Equal(0x89, File.ReadAllBytes(pictures[0])[0]);

        Assert.Equal("[{\"path\":\"\"},{\"path\":" + JsonSerializer.Serialize(first) + "}]", _rig.Ask("getMemoryProfileData"));
        Assert.Equal("[]", _rig.Ask("getMemoryProfileData"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("inside/../../outside")]
    [InlineData("/tmp")]
    public void A_snapshot_folder_outside_the_persistent_data_folder_is_refused(string folder)
    {
        Assert.Equal("-1", _rig.Ask("ProfilingMemory;" + folder));
        Assert.Equal("[]", _rig.Ask("getMemoryProfileData"));
    }

    private sealed class FakeRecord : IOvrikCustomRecord
    {
        public string[] StartArgs { get; private set; } = [];

        public List<int> Frames { get; } = [];

        public List<string> Calls { get; } = [];

        public void StartUp(string[] args) => StartArgs = args;

        public void End() => Calls.Add("End");

        public void RecordUpdate(float deltaTime, int frameIndex) => Frames.Add(frameIndex);

        public void GiveUp() => Calls.Add("GiveUp");

        public void Commit() => Calls.Add("Commit");

        public void GetRecordFiles(out string name, out List<string> paths)
        {
            name = "fake";
            paths = ["a.bin"];
        }
    }
}
