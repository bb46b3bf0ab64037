/*
 * Checks the bridge between UIModule and Lua in both directions. One test opens a message box from
 * Lua and presses its buttons from C#; the other replaces a C# operation with a Lua function and
 * calls it from C#. UIModule's state is static, so the constructor and Dispose reset what a test
 * leaves there.
 */
using Vamtquist.Engine;
using Vamtquist.Scripting;
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework;

public sealed class UIModuleLuaTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaState _lua = new();

    public UIModuleLuaTests()
    {
        UIModule.BuiltinTemplates = path => path == UIModule.MsgBoxPath ? UIFixtures.MessageBox("") : null;
        UISysMessageBox.NotifyLua = _ => { };
        // Forgets a box left by an earlier test, so that a new one is made from this template.
        UIModule._MsgBox = null;
    }

    public void Dispose()
    {
        // Patching with nil takes the replacement away; it has to happen while the Lua state still
        // lives, since the patch also affects C# callers.
        _lua.DoString("Shell.Patch('UIModule', 'GetTopWindow', nil)");
        _lua.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Lua_shows_a_box_whose_buttons_run_its_functions()
    {
        _lua.DoString("""
            pressed = ""
            Shell.UIModule.ShowMsgBox2("Quit?", "Ok", "Cancel",
                function() pressed = pressed .. "ok" end,
                function() pressed = pressed .. "cancel"; Shell.UIModule.CloseMsgBox() end)
            """);
        var box = UIModule._MsgBox!.GetComponent<UISysMessageBox>()!;
        // Button 0 runs the first function and button 1 the second, which also closes the box, so
        // the text is "okcancel" and no box is shown.
        box.btnList[0]!.OnClick.Invoke();
        box.btnList[1]!.OnClick.Invoke();

        Assert.Equal("okcancel", _lua.Get("pressed"));
        Assert.Equal(false, _lua.DoString("return Shell.UIModule.IsMsgBoxShow()")[0]);
    }

    [Fact]
    public void A_Lua_replacement_of_an_operation_runs_for_CSharp_callers_too()
    {
        _lua.DoString("Shell.Patch('UIModule', 'GetTopWindow', function() return 'FromLua' end)");

        Assert.Equal("FromLua", UIModule.GetTopWindow());
    }
}
