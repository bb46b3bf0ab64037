/*
 * Checks NetRequest on local files written to a temporary folder. Get makes the request, SetRange
 * may narrow it, Send starts it, and Completion is awaited before the result is read.
 */
namespace Vamtquist.Engine.Tests.Net;

public sealed class LocalNetRequestTests
{
    [Fact]
    public async Task A_bare_path_and_a_file_link_read_the_file()
    {
        using var folder = new TempFolder();
        string path = folder.Write("list/PatchFileList.json", "{\"FileList\":[]}");

        // The second form is the same path as a file link, so both must read identical content.
        foreach (string url in new[] { path, new Uri(path).AbsoluteUri })
        {
            using var request = NetRequest.Get(url).Send();
            await request.Completion;

            Assert.Equal(NetRequestResult.Success, request.Result);
            Assert.Equal("{\"FileList\":[]}", request.Text);
            Assert.Equal(request.Bytes.Length, request.BytesReceived);
            Assert.Equal(1f, request.Progress);
        }
    }

    [Fact]
    public async Task A_missing_file_is_a_failure()
    {
        using var folder = new TempFolder();

        using var request = NetRequest.Get(folder["absent.json"]).Send();
        // Awaiting does not throw for a missing file; the failure is told by Result and Error, and
        // Bytes is empty.
        await request.Completion;

        Assert.Equal(NetRequestResult.ConnectionError, request.Result);
        Assert.Contains("absent.json", request.Error);
        Assert.Empty(request.Bytes);
    }

    [Theory]
    [InlineData(2, 4L, "cde")]
    [InlineData(5, null, "fgh")]
    [InlineData(6, 100L, "gh")]
    public async Task A_byte_range_reads_part_of_the_file(long from, long? to, string expected)
    {
        using var folder = new TempFolder();
        var request = NetRequest.Get(folder.Write("letters.txt", "abcdefgh"));
        request.SetRange(from, to);

        // The end of a range is inclusive: 2 to 4 gives three letters. Null reads to the end of
        // the file, and an end of 100 is cut to the file's length.
        await request.Send().Completion;

        Assert.Equal(expected, request.Text);
    }
}
