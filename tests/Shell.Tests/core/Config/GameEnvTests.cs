namespace Vamtquist.Tests.Core.Config;

public sealed class GameEnvTests : IDisposable
{
    /// <summary>The least "AppConfig" that loads.</summary>
    internal const string Base = """
        [Global]
        AppVersion = 1.2.3.4.release.trunk
        AppNum = 7
        ExternalCDN =
        ExternalBackupCDN =
        VersionUrl = $(CDN)/v
        VersionBackupUrl = $(BackupCDN)/v
        MainUrl = $(CDN)/m
        BackupMainUrl = $(BackupCDN)/m
        [Hyrn]
        """;

    private readonly TempFolder _folder = new();

    public GameEnvTests() => GameEnv.SetPersistent(_folder.Path);

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("", false)]
    [InlineData("IsDevMode = 2\n", false)]
    [InlineData("IsDevMode = 1\n", true)]
    [InlineData("IsDevMode = 01\n", true)]
    public void DevelopmentModeIsOnOnlyForTheInteger1(string line, bool on)
    {
        Load(Base.Replace("AppNum = 7\n", "AppNum = 7\n" + line));
        Assert.Equal(on, GameEnv.IsDevMode);
    }

    [Theory]
    [InlineData("[Global]\nAppNum = 1\nExternalCDN =\nExternalBackupCDN =\n[Hyrn]", "Not found section:`Global`, key:`AppVersion` config")]
    [InlineData("[Global]\nAppVersion = 1\nAppNum = 1\nExternalCDN =\nExternalBackupCDN =", "Not found section from ini config: Hyrn")]
    [InlineData("[Other]", "Not found section from ini config: Global")]
    public void AMissingSectionOrRequiredKeyStopsTheLaunchWithItsName(string text, string message)
    {
        var error = Assert.Throws<GameConfigException>(() => Load(text));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("IsDevMode = true\n")]
    [InlineData("AppNum = 1.5\n")]
    public void AFlagOrNumberThatIsNoDecimalIntegerStopsTheLaunch(string line) =>
        Assert.Throws<GameConfigException>(() => Load(Base + "\n[Global]\n" + line));

    [Fact]
    public void CommandLineSettingsOverrideAndAddKeys()
    {
        GameEnv.ConfigOverrides = [new("Global.AppNum", "9"), new("Hyrn.Open", "0"), new("Extra.Key", "v")];
        Load(Base);
        Assert.Equal((9, false), (GameEnv.AppNum, GameEnv.HyrnOpen));
        Assert.Equal("v", GameEnv.GetConfig("Extra", "Key", "", true));
    }

    [Fact]
    public void AddressesExpandTheirPlaceholdersOnlyWhenACdnIsSet()
    {
        Load(Base.Replace("ExternalCDN =", "ExternalCDN = http://a").Replace("ExternalBackupCDN =", "ExternalBackupCDN = http://b"));
        Assert.Equal(("http://a/v", "http://b/v", "http://a/m", "http://b/m"),
            (GameEnv.VersionGetUrl, GameEnv.VersionGetBackupUrl, GameEnv.CdnMain, GameEnv.CdnBackupMain));

        // Without a CDN the four address keys are not required, and the addresses stay as they were.
        GameEnv.VersionGetUrl = "";
        Load("[Global]\nAppVersion = 1\nAppNum = 1\nExternalCDN =\nExternalBackupCDN =\n[Hyrn]");
        Assert.Equal("", GameEnv.VersionGetUrl);
    }

    [Fact]
    public void ADebugFileWithOnlyARemoteAddressTurnsUpdatesAndDevelopmentModeOff()
    {
        _folder.Write("debug.ini", "\uFEFF[Url]\nRemoteUpdateUrl = http://dev\n");
        Load(Base.Replace("AppNum = 7\n", "AppNum = 7\nIsDevMode = 1\nEnableUpdate = 1\n"));
        Assert.Equal(("http://dev", "http://dev"), (GameEnv.ExternalCDN, GameEnv.ExternalBackupCDN));
        Assert.Equal((false, false, true), (GameEnv.EnableUpdate, GameEnv.IsDevMode, GameEnv.EnableSDK));
        Assert.Equal("", GameEnv.szDebugGatewayAddr);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("1", false)]
    public void TheDebugFileCanOnlyTurnTheSdkOff(string enableSdk, bool on)
    {
        _folder.Write("debug.ini", "[Sdk]\nSkip = true\n");
        Load(Base + "\n[Global]\nEnableSDK = " + enableSdk);
        Assert.Equal(on, GameEnv.EnableSDK);
    }

    [Fact]
    public void AMalformedDebugFileChangesNothing()
    {
        _folder.Write("debug.ini", "[Url\nAutoUpdate = true\n");
        Load(Base.Replace("AppNum = 7\n", "AppNum = 7\nEnableUpdate = 1\n"));
        Assert.Equal((false, true), (GameEnv.bHasDebugParam, GameEnv.EnableUpdate));
    }

    // Random bytes, a cut or empty file, text with no section of its own: none of them turns updates off.
    [Theory]
    [InlineData(new byte[] { 0x9c, 0x41, 0x3d, 0x10, 0xff, 0x0a, 0x61, 0x3d, 0x62 })]
    [InlineData(new byte[] { 0x41, 0x75, 0x74, 0x6f, 0x55, 0x70, 0x64, 0x61, 0x74, 0x65, 0x3d, 0x30 })]
    [InlineData(new byte[] { 0x5b, 0x4f, 0x74, 0x68, 0x65, 0x72, 0x5d, 0x0a, 0x6b, 0x3d, 0x01, 0x02 })]
    [InlineData(new byte[] { 0x5b, 0x55, 0x72, 0x6c, 0x5d, 0x0a, 0x00, 0x07, 0x3d, 0x01 })]
    [InlineData(new byte[0])]
    public void ADebugFileThatHoldsNoSettingsIsIgnoredWithAWarning(byte[] contents)
    {
        _folder.Write("debug.ini", contents);
        var log = new Foundation.CoreLogCapture();

        Load(Base.Replace("AppNum = 7\n", "AppNum = 7\nEnableUpdate = 1\n"));

        Assert.Equal((false, true), (GameEnv.bHasDebugParam, GameEnv.EnableUpdate));
        Assert.Contains(log.Lines, line => line.Contains("debug.ini is ignored", StringComparison.Ordinal));
    }

    private static void Load(string text)
    {
        GameEnv.AppConfigSource = () => text;
        GameEnv.LoadConfig();
    }
}
