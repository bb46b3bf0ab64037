/*
 * Checks that DlcModule.ReadListFile turns lines of path, tab and digest into pairs and skips or
 * survives damaged input instead of throwing.
 */
namespace Vamtquist.Shell.Tests.Update;

/// <summary>The list of fetched optional files as the next start reads it back, whatever became of it.</summary>
public sealed class OptionalListTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// In the third case the line with two tabs and the empty line are dropped, while the line with
    /// an empty path is kept. A last line without a line break counts too, even if its digest was
    /// cut short.
    /// </summary>
    [Theory]
    [InlineData("a\taa\nb\tbb\n", "a=aa b=bb")]
    [InlineData("a\taa\nb\tb", "a=aa b=b")]
    [InlineData("\u0001\u00ff\tx\ty\n\n\ta\u0000\na\taa", "=a\0 a=aa")]
    [InlineData("", "")]
    public void Only_whole_lines_of_a_path_and_a_digest_are_read(string text, string expected)
    {
        string path = _folder.Write("optionalPatchDownloaded", text);

        var read = DlcModule.ReadListFile(path);

        Assert.Equal(expected, string.Join(' ', read.Select(pair => pair.Key + "=" + pair.Value)));
    }

    [Fact]
    public void A_list_that_cannot_be_read_gives_no_line_instead_of_stopping_the_download()
    {
        string path = _folder["optionalPatchDownloaded"];
        // A directory in the place of the file makes opening it fail.
        Directory.CreateDirectory(path);

        Assert.Empty(DlcModule.ReadListFile(path));
    }
}
