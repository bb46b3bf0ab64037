/*
 * Covers how version entries are packed into a number, compared, and searched for package URLs and
 * download settings. Tests on the remote table parse JSON text directly, so nothing is fetched,
 * and then query the parsed entries.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class VersionInfoTests
{
    /// <summary>
    /// The parts are shifted by 28, 22 and 16 bits and a fourth part is ignored. Nothing is
    /// range-checked: 16 shifted by 28 leaves the 32 bits and gives 0, while 64 shifted by 22
    /// carries into the first part's field as 1.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", (1u << 28) + (2u << 22) + (3u << 16))]
    [InlineData("1.2.3.9", (1u << 28) + (2u << 22) + (3u << 16))]
    [InlineData("16.0.0", 0u)]
    [InlineData("0.64.0", 1u << 28)]
    [InlineData("0.0.64", 1u << 22)]
    public void A_main_version_packs_into_bit_fields_that_wrap(string mainVersion, uint packed) =>
        Assert.Equal(packed, new VersionInfo { MainVersion = mainVersion }.MainVersion2Uint());

    [Theory]
    [InlineData("1.2")]
    [InlineData("1.x.3")]
    [InlineData("1.-2.3")]
    public void A_main_version_that_is_not_three_numbers_cannot_be_packed(string mainVersion) =>
        Assert.Throws<FormatException>(() => new VersionInfo { MainVersion = mainVersion }.MainVersion2Uint());

    [Fact]
    public void The_package_url_follows_the_highest_main_version_by_number_not_by_text()
    {
        var table = new RemoteVersion("", "");
        // Compared as text, 1.2.3 would come after 1.10.0. The key that is no version neither
        // fails the parse nor wins.
        Assert.True(table.ParseRemoteVersion(
            """{"1.10.0":{"packageUrl":"new"},"1.2.3":{"packageUrl":"old"},"bad":{"packageUrl":"x"}}"""));

        Assert.Equal("new", table.GetPackageUrl());
        Assert.True(table.remoteVersionInfo["1.10.0"].MainVersionGreaterThan(table.remoteVersionInfo["1.2.3"]));
    }

    [Fact]
    public void The_package_url_is_empty_without_entries_and_none_when_the_highest_has_none()
    {
        var table = new RemoteVersion("", "");
        Assert.Equal("", table.GetPackageUrl());

        table.ParseRemoteVersion("""{"1.0.0":{"packageUrl":"low"},"2.0.0":{}}""");
        // Null here means that the highest entry lacks the field; there is no fall back to the
        // lower entry's "low".
        Assert.Null(table.GetPackageUrl());
    }

    [Fact]
    public void An_empty_package_url_gives_the_url_of_the_running_identifier()
    {
        string identifier = Application.Identifier;
        var table = new RemoteVersion("", "");
        // Three dollar signs make only triple braces an interpolation, so the JSON braces stay
        // literal.
        table.ParseRemoteVersion(
            $$$"""{"1.0.0":{"packageUrl":"","newPackageUrl":{"{{{identifier}}}":"U","other":"V"}},"0.1.0":{"packageUrl":""}}""");

        Assert.Equal("U", table.remoteVersionInfo["1.0.0"].GetUpdateUrlByIdentifier());
        Assert.Equal("", table.remoteVersionInfo["0.1.0"].GetUpdateUrlByIdentifier());
    }

    [Fact]
    public void Download_configurations_are_found_by_name()
    {
        var info = new VersionInfo { DownloadConfig = new() { ["Waiting"] = [1, 2] } };

        Assert.Equal([1, 2], info.GetDownloadConfig("Waiting")!);
        Assert.Null(info.GetDownloadConfig("Playing"));
        Assert.Null(new VersionInfo().GetDownloadConfig("Waiting"));
        Assert.Equal("Version: 1.0.0-4", new VersionInfo { MainVersion = "1.0.0", UdpateVersion = 4 }.ToString());
    }
}
