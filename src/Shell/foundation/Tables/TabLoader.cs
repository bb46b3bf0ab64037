using System.Text;

namespace Vamtquist;

/// <summary>
/// The streaming table reader: one reused <see cref="Row"/> moves over the data lines and parses cells in place.
/// </summary>
public static partial class TabLoader
{
    /// <summary>Reads the table at path: from the core's pack when packs are in use, else from the file.</summary>
    public static Shell Load(string path)
    {
        string? text = GameEnv.IsUsePack ? ResourceModule.LoadText(path) : ReadLooseFile(path);
        return new Shell(text ?? "");
    }

    public static Shell LoadText(string text) => new(text ?? "");

    /// <summary>Like <see cref="Load"/>, but nothing when the table is found in neither place.</summary>
    public static Shell? TryLoad(string path)
    {
        string? text = GameEnv.IsUsePack ? ResourceModule.LoadText(path) : ReadLooseFile(path);
        return text is null ? null : new Shell(text);
    }

    private static string? ReadLooseFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (IOException)
        {
            return ResourceModule.LoadText(path);
        }
        catch (UnauthorizedAccessException)
        {
            return ResourceModule.LoadText(path);
        }
    }

    /// <summary>What <see cref="Load"/> returns: a text with its own tokenizer and row, enumerable once per pass.</summary>
    public sealed class Shell
    {
        internal Shell(string text)
        {
            tabReader = new TabTextReader();
            tabReader.Load(text);
            row = new Row(tabReader);
        }

        public Row row { get; internal set; }

        public TabTextReader tabReader { get; }

        public Enumerator GetEnumerator() => new(this);
    }
}
