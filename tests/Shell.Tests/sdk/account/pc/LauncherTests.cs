using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

[Collection("SdkServices")]
public sealed class LauncherTests
{

    [Fact]
    public void Launcher_arguments_fill_the_record_and_the_token_stays_out_of_the_log()
    {
        string packed = Convert.ToBase64String("--launcher-serverId=9 --launcher-zoneName=East"u8.ToArray());
        OlvadLauncherManager.CommandLine = () =>
            ["game", "--launcher-channel=\"pc_velto\"", "--launcher-token=s3cret", "--launcher-enc=1", "--launcher-args=" + packed, "--other=1"];
        using var log = new LogCapture();
        var manager = new OlvadLauncherManager();

        manager.ParseOlvadLauncherInfo();

        Assert.Equal("pc_velto", manager.Info.channel);
        Assert.Equal("s3cret", manager.Info.token);
        Assert.Equal("9", manager.Info.serverId);
        Assert.Equal("East", manager.Info.zoneName);
        Assert.False(manager.GetCommandArgs().ContainsKey("--other"));
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains("s3cret", StringComparison.Ordinal));
    }

    [Fact]
    public void A_repeated_argument_fails_the_parse_and_keeps_the_old_record()
    {
        OlvadLauncherManager.CommandLine = () => ["game", "--launcher-uuid=a", "--launcher-uuid=b"];
        var manager = new OlvadLauncherManager();

        manager.ParseOlvadLauncherInfo();

        Assert.Null(manager.Info.uuid);
        Assert.Equal("a", manager.GetCommandArgs()["--launcher-uuid"]);
    }

    [Theory]
    [InlineData("--launcher-language=\"ko\"", "ko")]
    [InlineData("--launcher-language=zh-Hans", "zh-Hans")]
    public void The_launcher_language_on_the_command_line_wins(string argument, string language)
    {
        OlvadLauncherManager.CommandLine = () => ["game", argument];
        Assert.Equal(language, new WindowsApi().GetSystemLanguage());
    }
}
