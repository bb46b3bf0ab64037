/*
 * Collects distinct texts, gives each a number on first sight and writes them out in the layout
 * that Loader reads. Folders and file names share one dictionary and one rising counter, so a text
 * keeps a single index wherever it occurs.
 */
using System.Text;

namespace Vamtquist;

public static partial class TabStr
{
    /// <summary>The writer of a string table: hands out indexes and saves the table.</summary>
    public sealed class Parser
    {
        public Dictionary<string, int> parseRes { get; } = new(StringComparer.Ordinal);

        public int m_nNowFileIdx { get; private set; }

        public int m_nNowPathIdx { get; private set; }

        public int ParseStr(string text) => ParseStr(text, true);

        public int ParseStr(string text, bool positive)
        {
            // A known text keeps its first index, even when the other sign is asked for now.
            if (parseRes.TryGetValue(text, out int known))
            {
                return known;
            }

            // Both counters step before use, so indexes start at 1 and -1 and 0 stays free to mean
            // no string. With 3 positive and 2 negative entries, Loader puts -1 in slot 5 and -2
            // in slot 4, clear of slots 1..3.
            int index = positive ? ++m_nNowFileIdx : --m_nNowPathIdx;
            parseRes[text] = index;
            return index;
        }

        public void ParsePath(string? path, out int pathIdx, out int fileIdx)
        {
            if (string.IsNullOrEmpty(path))
            {
                pathIdx = 0;
                fileIdx = 0;
                return;
            }

            int slash = path.LastIndexOf('/');
            pathIdx = slash > 0 ? ParseStr(path[..slash]) : 0;
            fileIdx = ParseStr(path[(slash + 1)..]);
        }

        /// <summary>The table's text: titles, the count row, then the strings by ascending index.</summary>
        public string ToText()
        {
            var sorted = new List<KeyValuePair<string, int>>(parseRes);
            sorted.Sort((a, b) => a.Value.CompareTo(b.Value));
            var text = new StringBuilder();
            text.Append(Def.IDX).Append('\t').Append(Def.STR).Append(Environment.NewLine);
            // This row must come before the strings, negative indexes included, because Loader
            // takes the first row as the count.
            text.Append('0').Append('\t').Append(sorted.Count.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Append(Environment.NewLine);
            foreach ((string value, int index) in sorted)
            {
                text.Append(index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\t')
                    .Append(value).Append(Environment.NewLine);
            }

            return text.ToString();
        }

        /// <summary>Writes the table as UTF-8 without a byte-order mark, making its folder first.</summary>
        public void Save(string file)
        {
            string full = Path.GetFullPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, ToText(), new UTF8Encoding(false));
        }
    }
}
