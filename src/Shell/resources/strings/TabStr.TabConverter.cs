/*
 * Replaces chosen text columns of a tab-separated table with indexes into a string table, then can
 * turn the result back into text for comparison. The caller sets the file names, the columns to
 * keep and the columns to convert before running it. The first pass writes the string table and
 * the converted table; the second reads both back, so it must come after. Both passes walk the
 * same column list, which also fixes the order of the output.
 */
using System.Globalization;
using System.Text;

namespace Vamtquist;

public static partial class TabStr
{
    /// <summary>The tool that turns text columns of a table into string-table index columns, and back to check.</summary>
    public sealed class TabConverter
    {
        public string sourceFile = "";
        public string strFile = "";
        public string parseResFile = "";
        public string? debugFile;
        /// <summary>
        /// Source columns to write, in output order; a column that isn't listed here is dropped,
        /// even if a conversion is set for it.
        /// </summary>
        public List<string> cells = [];
        /// <summary>
        /// Maps a source title to the title of its index column. A title that is also in dictTwo is
        /// treated as a single text, since this map is asked first throughout.
        /// </summary>
        public Dictionary<string, string> dictOne = new(StringComparer.Ordinal);
        public Dictionary<string, TwoNum> dictTwo = new(StringComparer.Ordinal);

        /// <summary>The folder-index and file-index titles of a path column.</summary>
        public readonly record struct TwoNum(string szA, string szB);

        public void SetCell(params string[] titles) => cells = [.. titles];

        public void SetParse(string title, string indexTitle) => dictOne[title] = indexTitle;

        public void SetParse(string title, string folderTitle, string fileTitle) => dictTwo[title] = new TwoNum(folderTitle, fileTitle);

        public void Run()
        {
            Make();
            MakeDebug();
        }

        public void Make()
        {
            // One parser serves the whole table, so equal texts in different rows or columns get
            // the same index.
            var parser = new Parser();
            var text = new StringBuilder();
            text.AppendJoin('\t', Titles(dictOne, dictTwo, cells)).Append('\n');
            foreach (TabLoader.Row row in TabLoader.Load(sourceFile))
            {
                var values = new List<string>();
                foreach (string title in cells)
                {
                    if (dictOne.ContainsKey(title))
                    {
                        values.Add(parser.ParseStr(row.GetStr(title)).ToString(CultureInfo.InvariantCulture));
                    }
                    else if (dictTwo.ContainsKey(title))
                    {
                        parser.ParsePath(row.GetStr(title), out int folder, out int file);
                        // The tab inside this one value makes it fill two columns, matching the
                        // two titles that Titles adds for a path.
                        values.Add(string.Create(CultureInfo.InvariantCulture, $"{folder}\t{file}"));
                    }
                    else
                    {
                        values.Add(row.GetStr(title));
                    }
                }

                text.AppendJoin('\t', values).Append('\n');
            }

            // The string table can be saved only after the row loop, when the parser has met all
            // the texts.
            parser.Save(strFile);
            File.WriteAllText(parseResFile, text.ToString(), new UTF8Encoding(false));
        }

        /// <summary>Rebuilds the source table from the converted one, so that the two can be compared.</summary>
        public void MakeDebug()
        {
            // Without a debug file the check is skipped, and Make's output stands alone.
            if (debugFile is null)
            {
                return;
            }

            Loader strings = Loader.Load(strFile);
            var text = new StringBuilder();
            text.AppendJoin('\t', cells).Append('\n');
            foreach (TabLoader.Row row in TabLoader.Load(parseResFile))
            {
                var values = new List<string>();
                foreach (string title in cells)
                {
                    // An empty path was stored as 0 and 0; GetPath then asks for string 0, gets
                    // null, and the cell becomes empty again.
                    values.Add(dictOne.TryGetValue(title, out string? index) ? strings.GetStr(row.GetInt(index)) ?? ""
                        : dictTwo.TryGetValue(title, out TwoNum two) ? strings.GetPath(row.GetInt(two.szA), row.GetInt(two.szB)) ?? ""
                        : row.GetStr(title));
                }

                text.AppendJoin('\t', values).Append('\n');
            }

            File.WriteAllText(debugFile, text.ToString(), new UTF8Encoding(false));
        }

        private static List<string> Titles(
            Dictionary<string, string> one, Dictionary<string, TwoNum> two, List<string> cells)
        {
            var titles = new List<string>();
            foreach (string title in cells)
            {
                // The order of these tests must match the one in Make, or headings and values
                // would drift apart.
                if (one.TryGetValue(title, out string? index))
                {
                    titles.Add(index);
                }
                else if (two.TryGetValue(title, out TwoNum pair))
                {
                    titles.Add(pair.szA);
                    titles.Add(pair.szB);
                }
                else
                {
                    titles.Add(title);
                }
            }

            return titles;
        }
    }
}
