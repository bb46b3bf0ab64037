/*
 * Covers zipUtility, which unpacks archives as coroutines and reports through an UnzipCallback.
 * Archive builds a zip in memory, TempFolder holds it with its output, and Run starts the routine
 * and steps the world so that it can finish. Recorder keeps what was reported, so tests can check
 * both the files and the end result. Whatever goes wrong, one OnFinished call is expected per run,
 * as a caller waiting for it would otherwise hang.
 */
using System.Collections;
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Zip;

namespace Vamtquist.Tests.Foundation.Zip;

public sealed class ZipUtilityTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Both Read forms throw, so the failure occurs whichever one the zip library calls.
    /// </summary>
    private sealed class UnreadableStream() : MemoryStream(new byte[100])
    {
        public override int Read(byte[] buffer, int offset, int count) => throw new IOException("the disk went away");

        public override int Read(Span<byte> buffer) => throw new IOException("the disk went away");
    }

    private sealed class Recorder : UnzipCallback
    {
        public List<(string Name, float Progress)> Files { get; } = [];

        public List<bool> Finished { get; } = [];

        public override void OnPostUnzip(ZipEntry entry, float progress) => Files.Add((entry.Name, progress));

        public override void OnFinished(bool result) => Finished.Add(result);
    }

    private static byte[] Archive(params string[] names)
    {
        using var bytes = new MemoryStream();
        // The zip stream must close before the bytes are taken, as closing writes the central
        // directory at the archive's end. ToArray still works on the memory stream that is closed
        // along with it.
        using (var zip = new ZipOutputStream(bytes))
        {
            foreach (string name in names)
            {
                zip.PutNextEntry(new ZipEntry(name));
                // A name ending in a slash is a folder entry and gets no content.
                if (!name.EndsWith('/'))
                {
                    byte[] data = Encoding.UTF8.GetBytes("content of " + name + new string('x', 3000));
                    zip.Write(data, 0, data.Length);
                }

                zip.CloseEntry();
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Steps a fixed number of frames without checking for completion; a routine needing more than
    /// the default 20 would leave the recorder without its result.
    /// </summary>
    private void Run(IEnumerator routine, int frames = 20)
    {
        CoroutineManager.StartCor(routine);
        _world.Step(frames);
    }

    [Fact]
    public void FilesAreWrittenOneAFrameWithRisingProgress()
    {
        string archive = _folder.Write("a.zip", Archive("dir/", "dir/one.txt", "two.txt", "dir/three.txt"));
        var recorder = new Recorder();

        CoroutineManager.StartCor(zipUtility.UnzipFile(archive, _folder["out"], null, recorder));
        // The routine runs up to its first yield inside StartCor, so one file is reported before
        // any frame has passed. The folder entry ahead of it causes neither a report nor a wait.
        Assert.Single(recorder.Files);
        _world.Step(5);

        Assert.Equal(["dir/one.txt", "two.txt", "dir/three.txt"], recorder.Files.Select(f => f.Name));
        // Pairs each report with the next one, so progress must rise strictly.
        Assert.True(recorder.Files.Zip(recorder.Files.Skip(1)).All(p => p.First.Progress < p.Second.Progress));
        Assert.InRange(recorder.Files[^1].Progress, 0f, 1f);
        Assert.Equal([true], recorder.Finished);
        Assert.StartsWith("content of two.txt", File.ReadAllText(_folder["out/two.txt"]), StringComparison.Ordinal);
    }

    [Fact]
    public void NoEntryIsWrittenOutsideTheFolder()
    {
        // Both names climb out of "out" and would land beside it as x and y. They are skipped
        // without a report, and the run still ends with true because the good entry was written.
        string archive = _folder.Write("a.zip", Archive("../x", "a/../../y", "ok.txt"));
        var recorder = new Recorder();
        Run(zipUtility.UnzipFile(archive, _folder["out"], null, recorder));

        Assert.False(File.Exists(_folder["x"]) || File.Exists(_folder["y"]));
        Assert.Equal(["ok.txt"], recorder.Files.Select(f => f.Name));
        Assert.Equal([true], recorder.Finished);
    }

    [Fact]
    public void ADamagedArchiveStillReportsItsEnd()
    {
        byte[] bytes = Archive("one.txt", "two.txt");
        // Two bytes in the middle are inverted, and the last quarter is then cut off, taking the
        // central directory with it.
        bytes[bytes.Length / 2] ^= 0xFF;
        bytes[(bytes.Length / 2) + 1] ^= 0xFF;
        string archive = _folder.Write("bad.zip", bytes[..(bytes.Length * 3 / 4)]);
        var recorder = new Recorder();
        Run(zipUtility.UnzipFile(archive, _folder["out"], null, recorder));

        Assert.Equal([false], recorder.Finished);
    }

    [Fact]
    public void AnEntryThatCannotBeReadStillReportsTheEnd()
    {
        var recorder = new Recorder();
        // The stream opens and has a length, so the error comes from reading, not from a missing
        // file.
        Run(zipUtility.UnzipFile(new UnreadableStream(), _folder["out"], null, recorder));

        Assert.Equal([false], recorder.Finished);
    }

    [Fact]
    public void BadParametersAndFailedPartsFail()
    {
        var recorder = new Recorder();
        // Three failures share one recorder: an empty target folder, an empty list of parts, and a
        // part that does not exist. Each must add its own false.
        Run(zipUtility.UnzipFile(_folder.Write("a.zip", Archive("a")), "", null, recorder));
        Run(zipUtility.UnzipMutiFile([], _folder["out"], null, recorder));
        Run(zipUtility.UnzipMutiFile(["file:///no/such/part"], _folder["out"], null, recorder));

        Assert.Equal([false, false, false], recorder.Finished);
    }

    [Fact]
    public void CountsEntries()
    {
        Assert.Equal(0, zipUtility.GetZipFileCount(_folder.Write("e.zip", Archive()), null));
        // Folder entries count too: "d/" and "d/f" make 2.
        Assert.Equal(2, zipUtility.GetZipFileCount(_folder.Write("t.zip", Archive("d/", "d/f")), null));
    }
}
