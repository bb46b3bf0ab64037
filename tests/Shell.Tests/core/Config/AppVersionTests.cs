namespace Vamtquist.Tests.Core.Config;

public sealed class AppVersionTests
{
    [Theory]
    [InlineData("1.2.3", 1u, 2u, 3u, 0u, "1.2.3.0")]
    [InlineData("1.x.3.4", 1u, 0u, 3u, 4u, "1.0.3.4")]
    [InlineData("", 0u, 0u, 0u, 0u, "0.0.0.0")]
    public void MissingOrNonNumericPartsReadAsZero(string text, uint major, uint minor, uint patch, uint build, string four)
    {
        var version = new AppVersion(text);
        Assert.Equal((major, minor, patch, build, four),
            (version.Major, version.Minor, version.Patch, version.Build, version.ToVersion4()));
    }

    [Fact]
    public void TheDescriptionRepeatsTheBranchAndTheTextLowerCasesTypeAndBranch()
    {
        var version = new AppVersion("1.2.3.4.Release.Trunk.hotfix");
        Assert.Equal(("Trunk", "Trunk.hotfix"), (version.SvnBranch, version.VersionDesc));
        Assert.Equal("1.2.3.4.release.trunk.Trunk.hotfix", version.ToString());
        Assert.Equal(AppVersionType.Release, version.VersionTypeEnum);
    }

    [Theory]
    [InlineData("1.2.3.4", 0x10830004u)]
    [InlineData("1.64.0.0", 0x20000000u)]
    [InlineData("2.0.0.0", 0x20000000u)]
    public void PackingLetsWideFieldsSpillOver(string text, uint packed) =>
        Assert.Equal(packed, new AppVersion(text).ToUint());

    [Fact]
    public void OrderLooksAtTheNumbersUpToTheLimit()
    {
        Assert.True(new AppVersion("1.64.0.0") < new AppVersion("2.0.0.0"));
        Assert.Equal(0, new AppVersion("1.2.3.4").CompareTo(new AppVersion("1.2.9.9"), 2));
        Assert.Equal(-1, new AppVersion("1.2.3.4").CompareTo(new AppVersion("1.2.9.9")));
        Assert.True(new AppVersion("1.2.3.4.alpha.a") == new AppVersion("1.2.3.4.beta.b"));
        Assert.Throws<ArgumentException>(() => new AppVersion("1").CompareTo("1"));
        Assert.Throws<ArgumentNullException>(() => null! < new AppVersion("1"));
    }
}
