/*
 * Writes Lua scripts into a temporary pack, opens it as the core's file source and drives the
 * core's init steps on a real Lua state. The steps report whether Script/main.lua ran. The Lua
 * state belongs to the test, so Dispose closes the pack and exits the core before it disposes the
 * state and the folder.
 */
using System.Text;
using KeraLua;
using Vamtquist.StandIns.Core;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Core;

/// <summary>The stand-in core runs the game's scripts from its pack in the shell's Lua state.</summary>
public sealed class CoreScriptsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Lua _lua = new();

    public CoreScriptsTests()
    {
        _lua.OpenLibs();
        _lua.Encoding = Encoding.UTF8;
    }

    public void Dispose()
    {
        CppApi.FilePackCloseInfo();
        CppApi.CoreExit();
        CppApi.LogOpenExt(LogHelper._LogPath, false, null);
        _lua.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Stops at the first of steps 0 to 6 that fails, so false means the later steps never ran.
    /// </summary>
    private bool InitWith(params (string Path, string Text)[] scripts)
    {
        var files = new List<KeyValuePair<string, byte[]>>();
        foreach (var (path, text) in scripts)
        {
            files.Add(new(path, Encoding.UTF8.GetBytes(text)));
        }

        PackWriter.Write(_folder["Res/pack.idx"], files);
        CppApi.FilePackOpenInfo(_folder["Res/pack.idx"]);
        for (int step = 0; step <= 6; step++)
        {
            if (!CppApi.CoreInit(_lua.Handle, _folder.Path + "/", step))
            {
                return false;
            }
        }

        return true;
    }

    [Fact]
    public void TheMainScriptRunsAndRequiresFromThePack()
    {
        // The dot in game.client becomes a folder below Script/, and the Chinese name must survive
        // pack, Lua and the way back as UTF-8.
        Assert.True(InitWith(
            ("Script/main.lua", "local client = require 'game.client'\nMAIN = client.name .. '!'"),
            ("Script/game/client.lua", "return { name = '客户端' }")));

        _lua.GetGlobal("MAIN");
        Assert.Equal("客户端!", _lua.ToString(-1));
        // GetGlobal pushed one value, so this holds only if init left the stack empty.
        Assert.Equal(0, _lua.GetTop() - 1);
    }

    [Fact]
    public void AFailingScriptFailsItsInitStep()
    {
        var log = new CoreLogCapture();
        Assert.False(InitWith(("Script/main.lua", "require 'missing.module'")));
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR [Core] script failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutScriptsInitSucceeds()
    {
        Assert.True(InitWith(("Setting/a.txt", "x")));
    }
}
