using Vamtquist.AutoTest;
using Vamtquist.Scripting;

namespace Vamtquist.Shell.Tests.AutoTest;

[Collection(AutoTestCollection.Name)]
public sealed class GameCommandTests : IDisposable
{
    private readonly AutoTestRig _rig = new();
    private readonly LuaState _lua = new();

    public GameCommandTests()
    {
        _lua.DoString("""
            touches = {}
            Operation = {}
            function Operation:OnTouchUp(x, y, flag) touches[#touches + 1] = x .. "," .. y .. "," .. tostring(flag) end
            function GMCommand(text) if text == "boom" then error("bad command") end gm = text end
            """);
        OvrikSdkInit.GameLua = _lua;
    }

    public void Dispose()
    {
        OvrikSdkInit.GameLua = null;
        _lua.Dispose();
        _rig.Dispose();
    }

    [Theory]
    [InlineData("callLua;return 1 + 1", "2")]
    [InlineData("callLua;return nil", "")]
    [InlineData("callLua;local unused = 1", "")]
    [InlineData("moveTo;120;320", "{\"code\": 200}")]
    [InlineData("executeGM;level 10", "")]
    [InlineData("setTargetFPS;fast", "")]
    public void Game_commands_answer_their_payloads(string request, string reply)
    {
        Assert.Equal(reply, _rig.Ask(request));
    }

    [Fact]
    public void Moving_calls_the_touch_handler_with_floats_and_the_flag_off()
    {
        _rig.Ask("moveTo;120;320");

        Assert.Equal("120.0,320.0,false", _lua.DoString("return touches[1]")[0]);
    }

    [Theory]
    [InlineData("moveTo;a;b", "code: 404, msg:System.FormatException")]
    [InlineData("moveTo", "code: 404, msg:System.IndexOutOfRangeException")]
    [InlineData("executeGM", Error.ExceptionMessage)]
    [InlineData("executeGM;boom", Error.ExceptionMessage)]
    [InlineData("callLua;return (", Error.ExceptionMessage)]
    [InlineData("getNPC", "code: 404, msg:")]
    public void Failures_answer_their_family_form(string request, string start)
    {
        Assert.StartsWith(start, _rig.Ask(request), StringComparison.Ordinal);
    }

    [Fact]
    public void Npcs_are_listed_with_their_names_escaped()
    {
        var set = new SceneObject("NpcSet");
        var container = new SceneObject("Npc");
        container.Transform.SetParent(set.Transform);
        var npc = new SceneObject("Old \"Tom\"").AddComponent<Npc>();
        npc.Transform.SetParent(container.Transform);
        npc.Transform.Position = new Vector3(1.5f, 2, 0);

        Assert.Equal("[{\"id\":7,\"x\":1.5,\"y\":2,\"name\": \"Old \\\"Tom\\\"\",\"type\":1,\"nametype\":2}]", _rig.Ask("getNPC"));
        _rig.Ask("setTargetFPS;30");
        Assert.Equal(30, Time.TargetFrameRate);
    }

    /// <summary>Stands for the world's character component, which lists the same members.</summary>
    public sealed class Npc : Component
    {
        public int m_nNpcID = 7;
        public byte m_byCurBloodType = 1;
        public byte m_byCurNameType = 2;
    }
}
