/*
 * Feeds huge damaged texts to the patch list, ini and version list readers and checks that what
 * they log stays short and on one line. Readers holds the failing calls by name, and the theory
 * runs them under a LogCapture. The version list goes to the encrypted patch log on disk instead,
 * so its test reads back the bytes added to that file. The remaining tests check LogExcerpt, which
 * does the escaping and shortening, directly.
 */
using System.Text;
using Vamtquist.Shell.Tests.Update;
using WexoUpdater;

namespace Vamtquist.Tests.Foundation.Logging;

/// <summary>A damaged file of a megabyte that a reader turns down costs the log one short line, not the file.</summary>
public sealed class FileTextInLogTests
{
    /// <summary>
    /// Opens the damaged text, so a log line that contains it can be recognised as quoting the
    /// input.
    /// </summary>
    private const string Mark = "DAMAGED-";
    /// <summary>
    /// Bounds the whole line, meaning the excerpt together with the message around it.
    /// </summary>
    private const int LineLimit = 600;

    // A megabyte of text with line breaks and other control characters in it, as random bytes read as UTF-8 give.
    private static readonly string Megabyte = Mark + string.Concat(Enumerable.Repeat("ab\ncd\0\u001b{[\r", 100_000));

    /// <summary>
    /// The theory passes only the names, because test data made of strings can be listed as
    /// separate cases while delegates cannot be serialised.
    /// </summary>
    private static readonly Dictionary<string, Action> Readers = new()
    {
        ["patch list that is no JSON"] = () => new PatchFileList().Unmarshal(Megabyte),
        ["patch list without its files"] = () => new PatchFileList().Unmarshal(JsonObject("MainVersion")),
        ["patch list with a null entry"] = () => new PatchFileList().Unmarshal(
            JsonObject("MainVersion").Replace("{", "{\"FileList\":{\"a\":null},", StringComparison.Ordinal)),
        ["ini file with a broken section header"] = () => new IniFile().LoadFileFromText("debug.ini", "[" + Megabyte),
    };

    public static TheoryData<string> ReaderNames => [.. Readers.Keys];

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void AReaderThatTurnsDownAHugeFileLogsAShortLineThatBeginsWithIt(string reader)
    {
        using var log = new LogCapture();

        Readers[reader]();

        var lines = log.Entries.Select(entry => entry.Text).Where(text => text.Contains(Mark, StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so without this check a reader that logged nothing
        // would go unnoticed.
        Assert.NotEmpty(lines);
        // The failure message is cut to 300 characters so that a failing test does not print the
        // megabyte itself.
        Assert.All(lines, line => Assert.True(line.Length < LineLimit && !line.Contains('\n'), line[..Math.Min(line.Length, 300)]));
    }

    [Fact]
    public void AVersionListThatIsNoJsonWritesAShortRecordToThePatchLog()
    {
        UpdaterSetup.Ensure();
        // The log may already hold records from earlier runs. Its length beforehand marks where
        // the new record starts, and that slice can be decrypted by itself.
        long before = File.Exists(KUpdaterMgr.UpdateLogPath) ? new FileInfo(KUpdaterMgr.UpdateLogPath).Length : 0;

        Assert.False(new RemoteVersion("", "").ParseRemoteVersion(Megabyte));

        byte[] written = File.ReadAllBytes(KUpdaterMgr.UpdateLogPath)[(int)before..];
        string record = Encoding.UTF8.GetString(FileHelper.DecryptBytes(written));
        Assert.Contains(Mark, record, StringComparison.Ordinal);
        // A line feed may lead the record, so it is trimmed before checking that no other one
        // follows.
        Assert.True(record.Length < LineLimit && record.TrimStart('\n').IndexOf('\n') < 0, record[..Math.Min(record.Length, 300)]);
    }

    [Theory]
    [InlineData("short", "short")]
    [InlineData("a\nb\u0000", "a\\u000ab\\u0000")]
    public void AShortTextIsKeptWithItsControlCharactersEscaped(string text, string logged) =>
        Assert.Equal(logged, LogExcerpt.Of(text));

    [Fact]
    public void ALongTextIsCutBeforeASurrogatePairRatherThanThroughIt()
    {
        // The emoji takes two UTF-16 units, and the limit falls between them. The cut therefore
        // moves one unit back, while the reported length is still that of the full text, the limit
        // plus 51.
        string text = new string('x', LogExcerpt.MaxCharacters - 1) + "😀" + new string('y', 50);

        string logged = LogExcerpt.Of(text);

        Assert.Equal(new string('x', LogExcerpt.MaxCharacters - 1) + "… (" + text.Length + " characters)", logged);
    }

    /// <summary>
    /// Control characters must be escaped here, or the JSON would fail on syntax before the reader
    /// could notice the missing files.
    /// </summary>
    private static string JsonObject(string key) => "{\"" + key + "\":\"" + Megabyte.Replace("\n", "\\n", StringComparison.Ordinal)
        .Replace("\0", "\\u0000", StringComparison.Ordinal).Replace("\u001b", "\\u001b", StringComparison.Ordinal)
        .Replace("\r", "\\r", StringComparison.Ordinal) + "\"}";
}
