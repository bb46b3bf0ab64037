using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.StandIns;

/// <summary>The options of the stand-in server run alone.</summary>
public sealed class ServerCommandTests
{
    [Fact]
    public void The_contents_settings_file_gives_the_keys_and_options_on_the_line_go_over_it()
    {
        using var content = new TempFolder();
        // Covers what the reader must cope with: a comment line, both kinds of line ending, and
        // spaces round the equals sign, which must not end up in the value.
        content.Write(StandInServerCommand.SettingsFileInContent,
            "# a deployment\nZorvAppId=1\nZorvAppKey=aa11\r\nbtKeySalt = bb22\n");

        var fromFile = StandInServerCommand.Parse(["--content", content.Path]);
        var overridden = StandInServerCommand.Parse(["--content", content.Path, "--app-key", "cc33", "--port", "8600"]);

        // With no patch folder given, the content folder serves as both.
        Assert.Equal(("aa11", "bb22", content.Path, content.Path), (fromFile.AppKey, fromFile.ReportingSalt, fromFile.ContentFolder, fromFile.PatchFolder));
        Assert.Equal(("cc33", "bb22", 8600), (overridden.AppKey, overridden.ReportingSalt, overridden.Port));
    }

    /// <summary>
    /// Each row pairs arguments with a piece of the expected message; 70000 is past the highest
    /// port, 65535.
    /// </summary>
    public static TheoryData<string[], string> Wrong => new()
    {
        { ["--port", "70000"], "--port" },
        { ["--port"], "needs a value" },
        { ["--content", "/no/such/folder"], "no such folder" },
        { ["--sdk-config", "/no/such/file"], "no such file" },
        { ["--salt", "x"], "unknown option" },
    };

    [Theory]
    [MemberData(nameof(Wrong))]
    public void A_wrong_option_value_or_file_says_which(string[] args, string expected)
    {
        var error = Assert.Throws<ArgumentException>(() => StandInServerCommand.Parse(args));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }
}
