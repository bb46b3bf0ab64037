using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class PatchPathsTests
{
    [Theory]
    [InlineData("Bundles/Android/map", true)]
    [InlineData("a..b/c.txt", true)]
    [InlineData("../outside.txt", false)]
    [InlineData("Bundles/../../outside.txt", false)]
    [InlineData("Bundles\\..\\outside.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/win.ini", false)]
    [InlineData("a//b", false)]
    [InlineData("./a", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_paths_that_stay_inside_the_folder_pass(string? path, bool inside) =>
        Assert.Equal(inside, PatchPaths.IsInside(path));
}
