using System.Text;
using Vamtquist.StandIns.Core;

namespace Vamtquist.Tests.Core;

/// <summary>The bridge through the stand-in core's C entries, so that every text, flag and callback is marshalled.</summary>
public sealed class CppApiTests : IDisposable
{
    private const string Text = "第一行 ✓\nline two\u00e9";

    private readonly TempFolder _folder = new();

    public CppApiTests()
    {
        // The text mixes Chinese, a symbol and an accented letter to expose any wrong encoding;
        // the table is 5000 lines of 8 bytes, 40,000 bytes in all.
        PackWriter.Write(_folder["Res/pack.idx"],
        [
            new("Setting/文本.txt", Encoding.UTF8.GetBytes(Text)),
            new("Setting/big.tab", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("Id\tName\n", 5000)))),
        ]);
        CppApi.FilePackOpenInfo(_folder["Res/pack.idx"]);
    }

    public void Dispose()
    {
        CppApi.FilePackCloseInfo();
        _folder.Dispose();
    }

    [Fact]
    public void TextsCrossTheBridgeIntactBothWays()
    {
        string? received = null;
        // The lookup ignores case and takes a backslash for a slash: this path finds
        // Setting/文本.txt.
        Assert.True(CppApi.ReadResFileText("setting\\文本.TXT", text => received = text));
        Assert.Equal(Text, received);

        int size = CppApi.GetResFileSize("Setting/big.tab");
        var buffer = new byte[size];
        Assert.True(CppApi.ReadResFile("Setting/big.tab", buffer, size));
        Assert.StartsWith("Id\tName\nId", Encoding.UTF8.GetString(buffer), StringComparison.Ordinal);
        // Ten bytes cannot hold the 40,000 of the file, and the read is refused rather than cut
        // short.
        Assert.False(CppApi.ReadResFile("Setting/big.tab", new byte[10], 10));
        Assert.Equal(0, CppApi.GetResFileSize("Setting/none.txt"));
        Assert.False(CppApi.ReadResFileText("Setting/none.txt", _ => { }));
    }

    [Fact]
    public void TablesLoadFromTheCoresPack()
    {
        // With this set, TabLoader and ResourceModule take their files from the pack opened in the
        // constructor.
        GameEnv.IsUsePack = true;
        int rows = 0;
        foreach (TabLoader.Row row in TabLoader.Load("Setting/big.tab"))
        {
            Assert.Equal("Name", row.GetStr("Name"));
            rows++;
        }

        // The first of the 5000 identical lines serves as the header, which leaves 4999 rows and
        // is why the Name column holds the word Name.
        Assert.Equal(4999, rows);
        Assert.Equal(Text, ResourceModule.LoadText("Setting/文本.txt"));
        Assert.Null(ResourceModule.LoadText("Setting/none.txt"));
    }

    [Fact]
    public void TheCoreTicksEighteenLogicFramesASecondAndCallbacksMayCallBackIn()
    {
        long clock = 0;
        int frames = 0;
        int reentered = 0;
        var events = new List<(int, int, int, int)>();
        string? luaError = null;
        CppApi.SetEventCallback((type, p1, p2, p3) => events.Add((type, p1, p2, p3)));
        for (int step = 0; step <= 6; step++)
        {
            Assert.True(CppApi.CoreInit(0, "user/路径/", step));
        }

        // Steps run from 0 to 6; a number past the last one is refused, and the user path given
        // earlier stays.
        Assert.False(CppApi.CoreInit(0, "user/", 7));
        Assert.Equal("user/路径/", StandInCore.UserPath);
        // The core reads its time from this captured variable, so moving clock in the loop below
        // is what makes frames fall due.
        CppApi.RegGetTickCount(() => clock);
        CppApi.RegActivity(() =>
        {
            frames++;
            // This calls into the core while CoreRun is still on the stack; reentered equals
            // frames only if each nested read succeeds.
            reentered += CppApi.GetResFileSize("Setting/文本.txt") > 0 ? 1 : 0;
            CppApi.LogExt(3, "inside a logic frame");
        });
        CppApi.RegisterLuaErrorCallback(message => luaError = message);

        // Frames every 10 ms for a little over a second: one logic frame at once, then one each 1/18 s.
        for (; clock <= 1010; clock += 10)
        {
            CppApi.CoreRun();
        }

        StandInCore.RaiseEvent(7, 1, -2, 3);
        StandInCore.RaiseLuaError("脚本 error");

        // One frame runs at 0 ms and 18 more are due by 1000 ms; the next would fall near 1056 ms,
        // after the last run at 1010 ms.
        Assert.Equal((19, 19), (frames, reentered));
        Assert.Equal([(7, 1, -2, 3)], events);
        Assert.Equal("脚本 error", luaError);

        // Passing null unregisters the callback, so the next error must leave luaError as it was
        // reset.
        CppApi.RegisterLuaErrorCallback(null);
        luaError = null;
        StandInCore.RaiseLuaError("ignored");
        Assert.Null(luaError);
    }

    [Fact]
    public void AFailedInitStepIsReported()
    {
        // The steps before the chosen one still succeed, so a failure is tied to its own step.
        StandInCore.FailInitAtStep = 3;
        Assert.True(CppApi.CoreInit(0, "u/", 0));
        Assert.True(CppApi.CoreInit(0, "u/", 1));
        Assert.True(CppApi.CoreInit(0, "u/", 2));
        Assert.False(CppApi.CoreInit(0, "u/", 3));
    }

    [Fact]
    public void TheCoresDecompressorReadsTheShellsCompressedFiles()
    {
        byte[] data = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("补丁 patch ", 20_000)));
        string source = _folder.Write("patch.bin", data);
        Assert.True(ToolFunction.CompressFile(source, _folder["patch.lzo"]));

        Assert.True(CppApi.FileDeCommpress(_folder["patch.lzo"], _folder["patch.out"]));
        Assert.Equal(data, File.ReadAllBytes(_folder["patch.out"]));
        // patch.bin is the raw source and not a compressed file, so decompression fails and must
        // leave no output behind.
        Assert.False(CppApi.FileDeCommpress(_folder["patch.bin"], _folder["bad.out"]));
        Assert.False(File.Exists(_folder["bad.out"]));
    }

    [Fact]
    public void AScrambledLogHoldsNoPlainText()
    {
        CppApi.LogOpenExt(_folder.Path + "/", true, null);
        CppApi.LogExt(0, "[Test] 秘密 line");
        string path = CoreLog.FilePath!;
        Assert.StartsWith(_folder["logs/Client"], path, StringComparison.Ordinal);
        Assert.DoesNotContain("line", Encoding.UTF8.GetString(File.ReadAllBytes(path)), StringComparison.Ordinal);
        // Level 0 is written as ERROR, and the line is readable again only through ReadText with
        // scrambled set.
        Assert.EndsWith(" ERROR [Test] 秘密 line\n", CoreLog.ReadText(path, scrambled: true), StringComparison.Ordinal);
    }
}
