/*
 * Checks how PatchFileList is written, read back and kept intact when the text is bad. Unmarshal
 * parses a string, UnmarshalFromLocal and UnmarshalFromUrl are routines that RoutineDriver runs to
 * their end, and Marshal2File writes the list. Bad input raises no exception in these tests, so
 * isDone is how a caller learns whether a read succeeded.
 */
using WexoUpdater;

namespace Vamtquist.Shell.Tests.Update;

public sealed class PatchFileListTests : IDisposable
{
    /// <summary>
    /// Holds line breaks, an unknown member and isDone as false, so the tests can show that the
    /// first are not written back, the second does no harm and the third is not taken over.
    /// </summary>
    private const string Sample = """
        {"MainVersion":"1.0.0","UpdateVersion":3,"FileList":{"Scripts/main.lua":{"date":"d","MD5":"ab","size":5,"ver":3},
        "a/b.bin":{"MD5":"cd","size":1,"ver":2}},"OptionalPatchFileList":{"Bundles/Android/map":{"MD5":"ef","size":9,
        "ver":3,"priority":2}},"isDone":false,"extra":{"x":[1]}}
        """;

    private readonly TempFolder _folder = new();

    public PatchFileListTests() => UpdaterSetup.Ensure();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_written_list_reads_back_equal_in_compact_form()
    {
        var list = new PatchFileList();
        list.Unmarshal(Sample);
        string path = _folder["PatchFileList.json"];

        list.Marshal2File(path);
        var read = new PatchFileList();
        read.Unmarshal(File.ReadAllText(path));

        byte[] bytes = File.ReadAllBytes(path);
        Assert.False(bytes.AsSpan().StartsWith("\uFEFF"u8), "no byte-order mark");
        Assert.DoesNotContain((byte)'\n', bytes);
        Assert.Contains("\"isDone\":true", File.ReadAllText(path));
        Assert.True(read.isDone);
        Assert.Equal(UpdaterJson.ToJson(list), UpdaterJson.ToJson(read));
        Assert.Equal(["Scripts/main.lua", "a/b.bin"], read.FileList!.Keys);
        Assert.Equal(("d", "ab", 5, 3), (read.FileList["Scripts/main.lua"].date, read.FileList["Scripts/main.lua"].MD5,
            read.FileList["Scripts/main.lua"].size, read.FileList["Scripts/main.lua"].ver));
        Assert.Equal(2, read.OptionalPatchFileList!["Bundles/Android/map"].priority);
        // The main version has to match in full; "1.0" is not accepted for "1.0.0".
        Assert.True(read.isLegal("1.0.0"));
        Assert.False(read.isLegal("1.0"));
    }

    /// <summary>
    /// From top to bottom: a null document, broken JSON, a version given as a string, no FileList,
    /// and a null entry in either of the two file maps.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("not json")]
    [InlineData("""{"MainVersion":"2.0.0","UpdateVersion":"4","FileList":{}}""")]
    [InlineData("""{"MainVersion":"2.0.0","UpdateVersion":4}""")]
    [InlineData("""{"MainVersion":"2.0.0","UpdateVersion":4,"FileList":{"Res/a":null}}""")]
    [InlineData("""{"MainVersion":"2.0.0","UpdateVersion":4,"FileList":{},"OptionalPatchFileList":{"Bundles/b":null}}""")]
    public void An_unreadable_list_leaves_the_object_as_it_was(string text)
    {
        var list = new PatchFileList();
        list.Unmarshal(Sample);
        // The successful read above set this to true. It is cleared so that a failed read which
        // wrongly sets it would be noticed.
        list.isDone = false;

        list.Unmarshal(text);

        Assert.False(list.isDone);
        // Several of the bad texts carry 2.0.0 and 4, so values taken over before the failure was
        // found would show here.
        Assert.Equal(("1.0.0", 3), (list.MainVersion, list.UpdateVersion));
    }

    [Fact]
    public async Task A_reader_never_finds_the_list_missing_or_partly_written_while_it_is_rewritten()
    {
        string path = _folder["PatchFileList.json"];
        var list = new PatchFileList();
        list.Unmarshal(Sample);
        // The list is written once before the reader starts, so a missing file cannot be blamed on
        // an early read.
        list.Marshal2File(path);
        using var stop = new CancellationTokenSource();
        int badReads = 0;
        var reader = Task.Run(
            () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var read = new PatchFileList();
                try
                {
                    read.Unmarshal(File.ReadAllText(path));
                }
                catch (IOException)
                {
                }

                // Also catches the swallowed IOException: the fresh object was then never filled,
                // so a missing or locked file counts as a bad read.
                if (!read.isDone)
                {
                    Interlocked.Increment(ref badReads);
                }
            }
        },
            TestContext.Current.CancellationToken);

        for (int i = 0; i < 300; i++)
        {
            list.UpdateVersion = i;
            list.Marshal2File(path);
        }

        stop.Cancel();
        // Awaiting the reader makes its count final before it is compared.
        await reader;
        Assert.Equal(0, badReads);
        // After 301 writes only the list itself may be left, with no temporary file beside it.
        Assert.Single(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public async Task A_list_is_read_from_a_local_file_and_a_missing_file_is_a_failure()
    {
        var list = new PatchFileList();
        // True means only that the routine ended, not that the file was read; isDone tells that.
        Assert.True(await RoutineDriver.RunAsync(list.UnmarshalFromLocal(_folder["none.json"])));
        Assert.False(list.isDone);

        // A byte-order mark is accepted on reading, although Marshal2File writes none.
        string path = _folder.Write("PatchFileList.json", "\uFEFF" + Sample);
        Assert.True(await RoutineDriver.RunAsync(list.UnmarshalFromLocal(path)));
        Assert.True(list.isDone);

        var fromPath = new PatchFileList();
        // A plain file path is accepted in place of an address.
        Assert.True(await RoutineDriver.RunAsync(fromPath.UnmarshalFromUrl(path)));
        Assert.True(fromPath.isDone);
        // The same object had been read successfully just before, so the failure has to set isDone
        // back to false.
        Assert.True(await RoutineDriver.RunAsync(fromPath.UnmarshalFromUrl(_folder["none.json"])));
        Assert.False(fromPath.isDone);
    }
}
