/*
 * Sends the game-facing commands through the rig and checks their replies and their effects on a
 * small Lua state that stands in for the game's scripts. The constructor defines the Lua functions
 * first and then caches them in LuaTables, where moveTo and talkTo find them. The Lua side notes
 * each call in the touches table, which tests read back after the reply has arrived.
 */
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
        // The script must run before the lookups below, which need Operation and its functions to
        // exist. GMCommand raises an error on "boom" to give executeGM a failing case.
        _lua.DoString("""
            touches = {}
            Operation = {}
            function Operation:OnTouchUp(x, y, flag) touches[#touches + 1] = x .. "," .. y .. "," .. tostring(flag) end
            function Operation:SimpleTap(id, friendly) touches[#touches + 1] = id .. "," .. tostring(friendly) end
            function GMCommand(text) if text == "boom" then error("bad command") end gm = text end
            """);
        OvrikSdkInit.GameLua = _lua;
        LuaTables.Operation = _lua.GetTable("Operation");
        // The functions are declared with a colon, so the Operation table is passed along as their
        // self argument.
        LuaTables.OnTouchUp = new LuaAction<float, float, bool>(_lua.GetFunction("Operation.OnTouchUp")!, LuaTables.Operation);
        LuaTables.SimpleTap = new LuaAction<int, bool>(_lua.GetFunction("Operation.SimpleTap")!, LuaTables.Operation);
    }

    public void Dispose()
    {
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
        // A nil result, a chunk without a return and a frame rate that is not a number all answer
        // with an empty payload, not an error.
        Assert.Equal(reply, _rig.Ask(request));
    }

    [Fact]
    public void Moving_and_talking_call_the_cached_touch_handlers()
    {
        _rig.Ask("moveTo;120;320");
        Assert.Equal("{\"code\": 200}", _rig.Ask("talkTo;100"));

        // The coordinates arrive as floats and print as "120.0", while the id in the next check is
        // an int and prints as "100".
        Assert.Equal("120.0,320.0,false", _lua.DoString("return touches[1]")[0]);
        Assert.Equal("100,true", _lua.DoString("return touches[2]")[0]);
    }

    [Fact]
    public void Moving_before_the_scripts_are_cached_answers_not_found()
    {
        // Clearing the cached handler makes moveTo throw, and the exception's type is reported
        // after the 404 prefix.
        LuaTables.OnTouchUp = null;

        Assert.StartsWith("code: 404, msg:System.InvalidOperationException", _rig.Ask("moveTo;1;2"), StringComparison.Ordinal);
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
        // There are two failure forms: moveTo and getNPC answer "code: 404, msg:" and the
        // exception, while executeGM and callLua answer with the general exception prefix.
        Assert.StartsWith(start, _rig.Ask(request), StringComparison.Ordinal);
    }

    [Fact]
    public void Npcs_are_listed_with_their_names_escaped()
    {
        var set = new SceneObject("NpcSet");
        var container = new SceneObject("Npc");
        // The character has to sit under NpcSet/Npc; without these objects getNPC answers with the
        // 404 form.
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
        /// <summary>
        /// The three defaults differ so that a mix-up shows: 7, 1 and 2 must appear as id, type and
        /// nametype.
        /// </summary>
        public int m_nNpcID = 7;
        public byte m_byCurBloodType = 1;
        public byte m_byCurNameType = 2;
    }
}
