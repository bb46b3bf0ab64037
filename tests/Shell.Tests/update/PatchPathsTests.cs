/*
 * Pins down two string checks on paths from a patch list, as tables of a path and the expected
 * answer. IsInside decides whether a path stays below the folder and means the same file once it
 * is part of a URL. IsContent decides whether a patch may write to it, and it also refuses a
 * climbing path such as ../preferences.json.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class PatchPathsTests
{
    /// <summary>
    /// Dots count only as a whole segment: a..b/c.txt passes, Bundles/../../outside.txt does not. A
    /// ? or # would end the path in a URL, so Bundles/a?b=1 would ask the server for Bundles/a.
    /// </summary>
    [Theory]
    [InlineData("Bundles/Android/map", true)]
    [InlineData("a..b/c.txt", true)]
    [InlineData("Setting/a b.txt", true)]
    [InlineData("../outside.txt", false)]
    [InlineData("Bundles/../../outside.txt", false)]
    [InlineData("Bundles\\..\\outside.txt", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:/Windows/win.ini", false)]
    [InlineData("a//b", false)]
    [InlineData("./a", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("Bundles/a\0b", false)]
    [InlineData("Bundles/a\nb", false)]
    [InlineData("Bundles/\u007f", false)]
    [InlineData("%2e%2e/outside.txt", false)]
    [InlineData("Bundles/%2E%2e/%2e%2E/outside.txt", false)]
    [InlineData("Bundles/.%2e/outside.txt", false)]
    [InlineData("Bundles/a%2fb", false)]
    [InlineData("Bundles/a%00b", false)]
    [InlineData("Bundles/a?b=1", false)]
    [InlineData("Bundles/a#b", false)]
    [InlineData("Bundles/100%25.txt", true)]
    public void Only_paths_that_stay_inside_the_folder_and_name_the_same_file_on_the_server_pass(string? path, bool inside) =>
        Assert.Equal(inside, PatchPaths.IsInside(path));

    /// <summary>
    /// Position and the whole name decide: voice/a.amr is refused, but voices/a and
    /// Bundles/Android/voice/a pass. Letter case does not help a reserved name, as Preferences.JSON
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("LOGO.mp4", true)]
    [InlineData("Setting/Map/maplist.tab", true)]
    [InlineData("Setting/trace.log", true)]
    [InlineData("Bundles/Android/voice/a", true)]
    [InlineData("voices/a", true)]
    [InlineData("preferences.json", false)]
    [InlineData("Preferences.JSON", false)]
    [InlineData("debug.ini", false)]
    [InlineData("PatchFileList.json", false)]
    [InlineData("downloaded", false)]
    [InlineData("optionalPatchDownloaded", false)]
    [InlineData("patch_2026_01_01_12_00_00.log", false)]
    [InlineData("crash-reports.log", false)]
    [InlineData("logs/Client/client.log", false)]
    [InlineData("hyrnsdk/report", false)]
    [InlineData("Cache/x", false)]
    [InlineData("voice/a.amr", false)]
    [InlineData("voice4242/a.amr", false)]
    [InlineData(".update/x", false)]
    [InlineData("Bundles/.map.0123456789abcdef0123456789abcdef.tmp", false)]
    [InlineData("Setting/a.txt.part", false)]
    [InlineData("../preferences.json", false)]
    public void A_patch_writes_content_but_never_the_player_s_own_files_or_the_updater_s_records(string path, bool content) =>
        Assert.Equal(content, PatchPaths.IsContent(path));
}
