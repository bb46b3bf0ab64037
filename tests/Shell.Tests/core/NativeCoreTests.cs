/*
 * Runs the core's exports in a real shared library from start to end: load, open a pack,
 * initialise, run frames, log and exit. The steps depend on each other, since initialising runs
 * scripts out of the opened pack and the log is read only after CoreExit. CppApi's binding is
 * static, so the test puts the usual one back when it ends.
 */
using System.Text;
using Vamtquist.StandIns.Core;

namespace Vamtquist.Tests.Core;

/// <summary>
/// The stand-in published ahead of time as a real shared library, bound through a loaded library's exports.
/// Runs when VAMTQUIST_NATIVE_CORE names that library.
/// </summary>
public sealed class NativeCoreTests
{
    [Fact]
    public void ThePublishedCoreAnswersThroughItsExports()
    {
        string? library = Environment.GetEnvironmentVariable("VAMTQUIST_NATIVE_CORE");
        Assert.SkipWhen(string.IsNullOrEmpty(library), "VAMTQUIST_NATIVE_CORE is not set");
        using var folder = new TempFolder();
        PackWriter.Write(folder["Res/pack.idx"],
        [
            new("a/文.txt", Encoding.UTF8.GetBytes("原生 native")),
            new("Script/main.lua", Encoding.UTF8.GetBytes("NATIVE = require('part').value")),
            new("Script/part.lua", Encoding.UTF8.GetBytes("return { value = 'from the pack' }")),
        ]);
        using var lua = new KeraLua.Lua();
        lua.OpenLibs();
        try
        {
            Assert.Null(CppApi.LoadLibrary(library!));
            string? text = null;
            CppApi.FilePackOpenInfo(folder["Res/pack.idx"]);
            // Differs from the packed name in case only, and is found all the same.
            Assert.True(CppApi.ReadResFileText("A/文.TXT", t => text = t));
            Assert.Equal("原生 native", text);

            // Steps 0 to 6 run in order. By the end main.lua has run and has loaded part.lua from
            // the pack through require.
            for (int step = 0; step <= 6; step++)
            {
                Assert.True(CppApi.CoreInit(lua.Handle, folder.Path + "/", step));
            }

            lua.GetGlobal("NATIVE");
            Assert.Equal("from the pack", lua.ToString(-1));

            long clock = 0;
            int frames = 0;
            CppApi.RegGetTickCount(() => clock);
            // Counts a frame only if the callback can itself call the core and find the file.
            CppApi.RegActivity(() => frames += CppApi.GetResFileSize("a/文.txt") > 0 ? 1 : 0);
            // The core reads this same variable as its clock. It goes from 0 to 1010 by tens,
            // which makes 102 calls to CoreRun, yet only 19 of them run the activity.
            for (; clock <= 1010; clock += 10)
            {
                CppApi.CoreRun();
            }

            Assert.Equal(19, frames);
            CppApi.LogOpenExt(folder.Path + "/", false, null);
            CppApi.LogExt(2, "[Native] 行");
            CppApi.CoreExit();
            string log = File.ReadAllText(Directory.GetFiles(folder["logs/Client"])[0]);
            Assert.EndsWith(" INFO [Native] 行\n", log, StringComparison.Ordinal);
        }
        finally
        {
            // Done even on failure, or the tests that follow would go on calling the loaded
            // library.
            CppApi.Bind(CoreExports.Lookup);
        }
    }
}
