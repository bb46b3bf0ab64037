/*
 * Writes the stored sections and data blocks back as INI text in a form that Parse reads. Save
 * passes the remembered Path to SaveAs, which lets Report build the whole text in memory before
 * the file is touched. Report puts each value through Written, which normalises booleans and
 * quotes where needed. Comments from the lines read are not kept, and "$name" values go out
 * unreplaced.
 */
using System.Text;

namespace Vamtquist;

public sealed partial class IniHelper
{
    /// <summary>
    /// Returns false when no Path is set, which is so until a file has been read or the caller
    /// assigns one.
    /// </summary>
    public bool Save(Separator separator, BooleanStyle booleanStyle) =>
        Path is not null && SaveAs(Path, separator, booleanStyle);

    /// <summary>Replaces the file with the report, as UTF-8 with a byte-order mark.</summary>
    public bool SaveAs(string fileName, Separator separator, BooleanStyle booleanStyle)
    {
        try
        {
            var text = new StringWriter();
            Report(separator, text, booleanStyle);
            // GetBytes adds no byte-order mark, so the preamble is put in front explicitly.
            FileHelper.WriteAllBytesAtomically(fileName, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text.ToString())]);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Writes the sections and then the data blocks; without a writer, to the process console.</summary>
    public void Report(Separator separator, TextWriter? writer, BooleanStyle booleanStyle)
    {
        if (writer is null)
        {
            writer = Console.Out;
            writer.WriteLine(" --- Reporting contents of ini object: --- ");
        }

        string between = separator switch
        {
            Separator.Equals => "=",
            Separator.Colon => ":",
            Separator.EqualsReadable => " = ",
            Separator.ColonReadable => ": ",
            _ => "",
        };
        foreach (var (name, keys) in _sections)
        {
            writer.WriteLine("[" + name + "]");
            foreach (var (key, value) in keys)
            {
                writer.WriteLine(key + between + Written(value, booleanStyle));
            }

            writer.WriteLine();
        }

        foreach (var (name, lines) in _blocks)
        {
            writer.WriteLine("[@" + name + "]");
            foreach (string line in lines)
            {
                writer.WriteLine(line);
            }

            // The blank line comes after the end mark; before it, Parse would read it back as one
            // more line of the block.
            writer.WriteLine("[/]");
            writer.WriteLine();
        }
    }

    /// <summary>
    /// Booleans are tested first, so their text is rewritten in the chosen style and not quoted.
    /// </summary>
    private static string Written(string value, BooleanStyle style)
    {
        if (IniUtils.IsBool(value))
        {
            return IniUtils.ToBoolString(value, style);
        }

        // Blanks would be dropped, and quotes and comment marks would change the value, when it is read back.
        if (value.AsSpan().IndexOfAny(" \t'\"#;") >= 0)
        {
            // The value it's is written as 'it\'s', and Parse drops the backslash again. Double
            // quotes are escaped as well, which reads back the same inside single quotes.
            return "'" + value.Replace("\"", "\\\"", StringComparison.Ordinal).Replace("'", "\\'", StringComparison.Ordinal) + "'";
        }

        return value;
    }
}
