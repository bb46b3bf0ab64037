/*
 * Checks how a quality level is chosen for a device, looked up in a table and applied to frame
 * rate, caches and player count, along with frame counting, memory readings and warnings. Tables
 * come from an in-memory dictionary through the OpenTable hook, and choices are kept in a
 * Preferences file in a temporary folder. The module's state is static, so the constructor and
 * Dispose both set the level to -1. A test loads the quality table before it sets a level, since
 * the level takes its values from the loaded rows.
 */
using Vamtquist.StandIns.Phone;
using Vamtquist.Tests.Foundation;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.core.Device.Quality;

/// <summary>
/// Keeps classes with this collection name from running in parallel, as they would overwrite each
/// other's static quality state and preferences.
/// </summary>
[Collection("QualityModule")]
public sealed class QualityModuleTests : IDisposable
{
    /// <summary>
    /// The irregular rows are needed: level 2 is absent, level 1 has a cache count that is no
    /// number, and level 3 appears twice with different values.
    /// </summary>
    private const string QualityTable =
        "QualityLevel\tRenderFPS\tMaxSyncPlayerCount\tAssetCacheCount\tUICacheCount\tMainRoleCacheCount\n" +
        "0\t20\t5\t60\t70\t12\n" +
        "1\t30\t10\tabc\t80\t15\n" +
        "3\t60\t30\t150\t120\t24\n" +
        "3\t99\t99\t99\t99\t99\n";

    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, string> _tables = new(StringComparer.Ordinal);

    public QualityModuleTests()
    {
        Preferences.Open(_folder["preferences.json"]);
        // Save-power mode sets the phone's brightness.
        PhoneStandIn.Install();
        _tables[QualityModule.QualityTablePath] = QualityTable;
        // The same GPU is listed with level 1 and then 3, so the tests can tell which row is kept.
        _tables[QualityModule.DeviceTablePath] = "GraphicsDevice\tQualityLevel\nADRENO 530\t1\nADRENO 530\t3\n";
        _tables[QualityModule.ModelTablePath] = "DeviceModel\tQualityLevel\nsm-a105f\t0\n";
        // An unknown path gives null, so clearing the dictionary later stands for a missing table.
        QualityModule.OpenTable = path => _tables.TryGetValue(path, out string? text) ? TabLoader.LoadText(text) : null;

        // Whatever level an earlier test left set, each test starts from none.
        QualityModule.SetQuality(-1);
    }

    public void Dispose()
    {
        QualityModule.SetQuality(-1);
        Preferences.Clear();
        _folder.Dispose();
    }

    /// <summary>
    /// The fields are memory in MB, GPU, model, stored level and expected level. Memory up to 3072
    /// gives 0 even against a stored 3, up to 4096 gives 1, and more gives 3. A virtual machine
    /// gets 3 whatever its memory. A listed GPU overrides the memory rule, and a listed model,
    /// matched without regard to case, overrides both the GPU and the stored level. In the last row
    /// the stored 1 replaces the 3 that memory alone would give.
    /// </summary>
    public static TheoryData<int, string, string, int, int> Devices => new()
    {
        { 3072, "", "", 3, 0 },
        { 3073, "", "", 0, 1 },
        { 4096, "", "", 0, 1 },
        { 4097, "", "", 0, 3 },
        { 1024, "NVIDIA GEFORCE", "", 0, 3 },
        { 8192, "ADRENO 530", "", 0, 1 },
        { 8192, "ADRENO 530", "SM-A105F", 2, 0 },
        { 8192, "", "", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheLevelFollowsTheDeviceRuleAndTheStoredChoiceWhereTheRuleAllows(int memory, string gpu, string model, int stored, int expected)
    {
        QualityModule.TotalMemMB = memory;
        QualityModule.GraphicsDeviceName = gpu;
        QualityModule.DeviceModel = model;
        QualityModule.IsVirtualMachine = gpu.Contains("NVIDIA", StringComparison.Ordinal);
        Preferences.SetInt("QualitySetting", stored);
        QualityModule.LoadAndroidDeviceQualitySetting();

        Assert.Equal(expected, QualityModule.AutoDetectQuality());
    }

    [Fact]
    public void ARepeatedDeviceOrLevelKeepsTheFirstRowWithAnErrorLine()
    {
        var log = new CoreLogCapture();
        QualityModule.LoadQualitySetting();
        QualityModule.LoadAndroidDeviceQualitySetting();

        Assert.Equal(QualityModule.Quality.Low, QualityModule._AndroidDeviceQualitySetting["ADRENO 530"]);
        Assert.Equal(60, QualityModule._AllSettings[3].RenderFPS);
        Assert.Contains(log.Lines, l => l.Contains("LoadAndroidDeviceQualitySetting DeviceName ADRENO 530 allready exist!", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("QualityLevel 3 allready exist!", StringComparison.Ordinal));
    }

    [Fact]
    public void PushingALevelSetsTheQueuesTheFrameRateAndTellsLua()
    {
        using var lua = new LuaProbe();
        LuaTables.OnNotify = lua.Recorder("event");
        QualityModule.LoadQualitySetting();
        QualityModule.SetQuality(1);
        QualityModule.OnQualityChanged(false, -1);

        Assert.Equal(30, Time.TargetFrameRate);
        // The row holds abc here, so the default of 100 is used, while the row's other columns are
        // still taken.
        Assert.Equal(100, AssetResourceModule.nMaxCache);
        Assert.Equal(80, UIResourceModule.nMaxCache);
        Assert.Equal(10, QualityModule._MaxShowPlayerCount);
        // The hook is static and records into this Lua state, so it is taken off before the state
        // is disposed.
        LuaTables.OnNotify = null;
        Assert.Equal(["event,10216"], lua.Calls);
    }

    [Fact]
    public void ALevelWithoutARowTakesTheNearestRowAndNoTableGivesTheDefaults()
    {
        var log = new CoreLogCapture();
        QualityModule.LoadQualitySetting();
        QualityModule.SetQuality(2);
        // Rows 1 and 3 are equally near to level 2, and the lower one wins.
        Assert.Equal(30, QualityModule._Setting!.RenderFPS);
        Assert.Contains(log.Lines, l => l.Contains("SetQuality 2 has no row, using 1", StringComparison.Ordinal));

        _tables.Clear();
        QualityModule.LoadQualitySetting();
        QualityModule.SetQuality(3);
        // Without a table the settings object still exists and holds defaults, so callers need no
        // null check after SetQuality.
        Assert.Equal(0, QualityModule._Setting!.RenderFPS);
        Assert.Equal(100, QualityModule._Setting.AssetCacheCount);
        Assert.Contains(log.Lines, l => l.Contains("LoadQualitySetting Failed", StringComparison.Ordinal));
    }

    [Fact]
    public void SettingTheSameLevelAgainWritesNothing()
    {
        QualityModule.LoadQualitySetting();
        QualityModule.SetQuality(1);
        // Deleting the key makes a write visible: if the second call stored anything, the key
        // would be back.
        Preferences.Delete("QualitySetting");
        QualityModule.SetQuality(1);
        Assert.False(Preferences.Has("QualitySetting"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10000)]
    public void AnOutOfRangePlayerCountGivesTheRowsMaximumAndIsStored(int count)
    {
        QualityModule.LoadQualitySetting();
        QualityModule.SetQuality(3);
        QualityModule.SetShowPlayerCount(count, true);
        // The value is replaced and not clamped to the nearer end: -1 also becomes 30, the maximum
        // in row 3, and the replacement is what gets stored.
        Assert.Equal(30, QualityModule._MaxShowPlayerCount);
        Assert.Equal(30, Preferences.GetInt("MaxShowPlayerCount"));
    }

    [Fact]
    public void LeavingSavePowerModeRestoresTheStoredPlayerCount()
    {
        QualityModule.LoadQualitySetting();
        QualityModule.SetQuality(3);
        QualityModule.SetShowPlayerCount(12, true);
        // Only the value in memory changes to 7, so getting 12 back proves that leaving the mode
        // reads the stored count.
        QualityModule._MaxShowPlayerCount = 7;

        QualityModule.EnterSavePowerMode();
        Assert.Equal((0, 24), (QualityModule._MaxShowPlayerCount, Time.TargetFrameRate));
        QualityModule.LeaveSavePowerMode();
        // The frame rate returns from 24 to the 60 of row 3.
        Assert.Equal((12, 60), (QualityModule._MaxShowPlayerCount, Time.TargetFrameRate));
    }

    [Fact]
    public void SixtyFramesInASecondGiveSixtyAndSixteenMilliseconds()
    {
        QualityModule.m_nFrameCount = 0;
        QualityModule.m_nLastTickCount = 5000;
        for (int i = 1; i <= 60; i++)
        {
            // The last tick is 5000 + 60 * 1000 / 60 = 6000, exactly one second after the start.
            // That closes the count: 60 frames, 1000 / 60 cut to 16 ms, and the counter back at 0.
            QualityModule.CountFrame(5000 + (i * 1000 / 60));
        }

        Assert.Equal((60, 16, 0), (QualityModule.m_nRenderFPS, QualityModule.m_nPerFrameTime, QualityModule.m_nFrameCount));
    }

    /// <summary>
    /// 8041396 kB / 1024 is 7852.9, cut to 7852. Only the first line is read, so the leading blank
    /// line in the second case gives -1, as do a value that is no number and a missing file.
    /// </summary>
    [Theory]
    [InlineData("memtotal:       8041396 KB\nMemFree: 1 kB\n", 7852)]
    [InlineData("\nMemTotal: 8041396 kB\n", -1)]
    [InlineData("MemTotal: lots kB\n", -1)]
    public void TheMemoryFileIsReadIgnoringCase(string text, int expected)
    {
        Assert.Equal(expected, QualityModule.ReadMemTotalMB(_folder.Write("meminfo", text)));
        Assert.Equal(-1, QualityModule.ReadMemTotalMB(_folder["missing"]));
    }

    [Fact]
    public void AnEffectSwitchSetToItsValueWritesNothing()
    {
        QualityModule.LoadQualitySetting();
        Assert.True(QualityModule.bShowCastEffect);
        Preferences.Delete("ShowCastEffect");
        QualityModule.bShowCastEffect = true;
        Assert.False(Preferences.Has("ShowCastEffect"));
        QualityModule.bShowCastEffect = false;
        // The fallback passed is 1, so reading 0 proves that the switch was really stored.
        Assert.Equal(0, Preferences.GetInt("ShowCastEffect", 1));
    }

    [Fact]
    public void TheScriptsMayReplaceAQualityOperation()
    {
        using var lua = new Vamtquist.Scripting.LuaState();
        lua.DoString("Shell.Patch('QualityModule', 'GetShowPlayerCount', function() return 77 end)");
        try
        {
            Assert.Equal(77, QualityModule.GetShowPlayerCount());
        }
        finally
        {
            // The patch acts on the static module, so it is removed even after a failed assertion,
            // and while the Lua state that owns the function is still alive.
            lua.DoString("Shell.Patch('QualityModule', 'GetShowPlayerCount', nil)");
        }

        Assert.Equal(QualityModule._MaxShowPlayerCount, QualityModule.GetShowPlayerCount());
    }

    [Fact]
    public void MemoryWarningsReachLuaAtMostOnceIn1000Seconds()
    {
        using var world = new EngineWorld();
        using var lua = new LuaProbe();
        lua.Lua.DoString("ClientUtil = { MemoryWarning = function(self) record('warning') end }");
        // A frame advances game time by at most a third of a second.
        world.Step(3, 0.33);
        QualityModule.ReceivedMemoryWarning();
        // 30 steps of 0.33 s are about 10 s, well inside the 1000 s, so the second warning is
        // swallowed.
        world.Step(30, 0.33);
        QualityModule.ReceivedMemoryWarning();
        Assert.Single(lua.Calls);
        // 3030 steps add about 1000 s to the 10 already passed, so some 1010 s separate this
        // warning from the first.
        world.Step(3030, 0.33);
        QualityModule.ReceivedMemoryWarning();
        Assert.Equal(2, lua.Calls.Count);
    }
}
