using System.Text;

namespace Vamtquist.Engine.Localising;

/// <summary>
/// Reads comma-separated text as spreadsheets write it: cells in double quotes may hold commas, line breaks and
/// doubled quotes; lines end with LF or CRLF; a leading byte-order mark is skipped. An unclosed quote runs to the end
/// of the text. Blank lines are dropped.
/// </summary>
internal static class CsvTable
{
    public static List<string[]> Parse(string text)
    {
        var rows = new List<string[]>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        int i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        bool quoted = false;
        bool rowHasContent = false;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c != '"')
                {
                    cell.Append(c);
                }
                else if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else
                {
                    quoted = false;
                }

                continue;
            }

            switch (c)
            {
                case '"':
                    quoted = true;
                    rowHasContent = true;
                    break;
                case ',':
                    cells.Add(cell.ToString());
                    cell.Clear();
                    rowHasContent = true;
                    break;
                case '\r' when i + 1 < text.Length && text[i + 1] == '\n':
                    break;
                case '\n' or '\r':
                    EndRow(rows, cells, cell, ref rowHasContent);
                    break;
                default:
                    cell.Append(c);
                    rowHasContent = true;
                    break;
            }
        }

        EndRow(rows, cells, cell, ref rowHasContent);
        return rows;
    }

    private static void EndRow(List<string[]> rows, List<string> cells, StringBuilder cell, ref bool hasContent)
    {
        if (hasContent)
        {
            cells.Add(cell.ToString());
            rows.Add(cells.ToArray());
        }

        cells.Clear();
        cell.Clear();
        hasContent = false;
    }
}
