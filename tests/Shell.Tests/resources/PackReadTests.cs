/*
 * Runs ResourceModule's text and byte reads against a small pack written to a temporary folder.
 * The test framework builds a new instance for each test, so the constructor writes and opens a
 * fresh pack and turns pack reading on each time. Dispose closes the pack before it deletes the
 * folder that holds it.
 */
using System.Text;
using Vamtquist.StandIns.Core;

namespace Vamtquist.Tests.Resources;

/// <summary>Text and byte reads of data files from the core's pack.</summary>
public sealed class PackReadTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// In Latin-1 the last letter is the single byte E9, which is not valid UTF-8 at the end of a
    /// text, so the read must honour the encoding passed in.
    /// </summary>
    private static readonly byte[] Latin = Encoding.Latin1.GetBytes("caf\u00e9");

    public PackReadTests()
    {
        PackWriter.Write(_folder["Res/pack.idx"], [new("Setting/utf8.txt", Encoding.UTF8.GetBytes("t\u00e9\u4e2d")), new("Setting/latin.txt", Latin)]);
        CppApi.FilePackOpenInfo(_folder["Res/pack.idx"]);
        GameEnv.IsUsePack = true;
    }

    public void Dispose()
    {
        CppApi.FilePackCloseInfo();
        _folder.Dispose();
    }

    [Fact]
    public void Texts_and_bytes_come_from_the_pack_in_the_encoding_asked_for()
    {
        Assert.Equal("t\u00e9\u4e2d", ResourceModule.LoadText("Setting/utf8.txt"));
        Assert.Equal("caf\u00e9", ResourceModule.LoadText("Setting/latin.txt", Encoding.Latin1));
        Assert.Equal(Latin, ResourceModule.LoadByte("Setting/latin.txt"));
    }

    [Fact]
    public void A_file_missing_from_the_pack_reads_as_null_with_its_message()
    {
        using var log = new ResourceLog();
        Assert.Null(ResourceModule.LoadText("Setting/none.txt", Encoding.UTF8));
        Assert.True(log.Has("LoadText from Pack Skip, file not found !!! Setting/none.txt"));
        Assert.Null(ResourceModule.LoadByte("Setting/none.txt"));
        // The byte read logs its miss under the name LoadText as well, but with two spaces before
        // the path.
        Assert.True(log.Has("LoadText from Pack Skip, file not found !!!  Setting/none.txt"));
    }
}
