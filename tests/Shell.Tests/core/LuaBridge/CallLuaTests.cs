/*
 * Checks the calls CppModule makes into Lua: lookup of a function by path, its arguments and
 * results, failures, calls made too early, and events. The constructor loads a small script whose
 * functions append to the Lua table calls, and Calls() joins that table with commas, so one string
 * shows what ran and in which order. CppModule keeps the state and its _CoreInited flag in static
 * members, which the tests set directly to move through the stages of start-up.
 */
using Vamtquist.Scripting;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Core.LuaBridge;

public sealed class CallLuaTests : IDisposable
{
    private readonly LuaState _lua = CppModule.CreateLuaState();

    public CallLuaTests()
    {
        CppModule._LuaEnv = _lua;
        _lua.DoString("""
            calls = {}
            Ui = { Main = {} }
            function Ui:OnSystemBackCall(a) calls[#calls + 1] = tostring(self == Ui) .. ":" .. tostring(a); return true, 2 end
            function Ui.Main:Open() calls[#calls + 1] = "open" end
            function GMCommand(text) calls[#calls + 1] = text end
            function Ui:Fail() error("bad thing") end
            EventNotify = {}
            function EventNotify.OnNotify(...) calls[#calls + 1] = table.concat({...}, ",") end
            """);
    }

    public void Dispose()
    {
        // Comes before the state is disposed, because the cached functions belong to that state.
        LuaTables.UnInit();
        _lua.Dispose();
    }

    [Fact]
    public void ATablePathPassesTheTableFirstAndReturnsEveryResult()
    {
        // The script records whether self is Ui, so "true:5" shows that the table was passed ahead
        // of the argument. Lua integers come back as long.
        Assert.Equal([true, 2L], CppModule.CallLua("Ui:OnSystemBackCall", 5L));
        CppModule.CallLua("Ui.Main:Open");
        CppModule.CallLua("GMCommand", "gm");
        Assert.Equal("true:5,open,gm", Calls());
    }

    /// <summary>
    /// The first two cases report the path as it was given; the last two report a function that is
    /// null, with the colon turned into a dot.
    /// </summary>
    [Theory]
    [InlineData("A:B.C", "ERROR [CppModule] Call ERR ?? func=A:B.C")]
    [InlineData("Missing:F", "ERROR [CppModule] Call ERR ?? func=Missing:F")]
    [InlineData("Ui:Missing", "ERROR [CppModule] Call ERR ?? func is null, szFunction=Ui.Missing")]
    [InlineData("Nothing", "ERROR [CppModule] Call ERR ?? func is null, szFunction=Nothing")]
    public void ALookupFailureIsLoggedAndCallsNothing(string path, string line)
    {
        var log = new CoreLogCapture();
        Assert.Null(CppModule.CallLua(path));
        Assert.Contains(line, log.Lines);
        Assert.Equal("", Calls());
    }

    [Fact]
    public void AnErrorInsideTheFunctionReachesTheCaller()
    {
        var error = Assert.Throws<LuaException>(() => CppModule.CallLua("Ui:Fail"));
        Assert.Contains("bad thing", error.Message);
        // The failed call must leave nothing on the Lua stack, or later calls would build on the
        // leftovers.
        Assert.Equal(0, _lua.Top);
    }

    [Fact]
    public void CallsMadeBeforeTheStateExistsAreMadeInOrderOnceTheScriptsAreLoaded()
    {
        CppModule._LuaEnv = null;
        var log = new CoreLogCapture();
        Assert.Null(CppModule.CallLua("GMCommand", "first"));
        Assert.Null(CppModule.CallLua("GMCommand", "second"));
        // Having a state again is not enough to make the waiting calls; they also wait for
        // _CoreInited.
        CppModule._LuaEnv = _lua;
        Assert.Equal("", Calls());

        // Once the scripts are loaded, a new call goes behind those that waited.
        CppModule._CoreInited = true;
        CppModule.CallLua("GMCommand", "third");

        Assert.Equal("first,second,third", Calls());
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void EventsReachLuaOnlyOnceTheFunctionsAreCachedAndLanguageEventsOnlyAfterCoreInit()
    {
        // Sent before LuaTables.Init has cached the notification function, so it is lost, not kept
        // for later: no 0 leads the result.
        CppModule.EventNotify(0);
        LuaTables.Init();
        CppModule.EventNotify(10217, 1L);
        // Dropped as the core is not yet initialised; the same call two lines on gives the 999.
        CppModule.OnLocalizeEvent();
        CppModule._CoreInited = true;
        CppModule.OnLocalizeEvent();
        CppModule.OnEvent(4, 1, 0, 0);

        Assert.Equal("10217,1,999,4,1,0,0", Calls());
    }

    [Fact]
    public void TheGlobalsBeforeCoreInitDescribeThisBuild()
    {
        GameEnv.AppVersionStr = "1.2.3.4";
        CppModule.SetLuaGlobals(_lua);
        // math.type tells integers from floats, so this shows that the dotted version text has
        // become a whole number.
        Assert.Equal([1L, 2L, 1L, true], _lua.DoString("return ANDROID, PLATFORM, CLIENT, math.type(GAME_VERSION) == 'integer'"));
        Assert.Equal(typeof(bool), _lua.Get("IS_DEV_MODE")?.GetType());
    }

    private string Calls() => (string)_lua.DoString("return table.concat(calls, ',')")[0]!;
}
