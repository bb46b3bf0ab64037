using System.Globalization;
using System.Text;

namespace Vamtquist;

/// <summary>A whole table in memory: rows and columns from 1, row 1 the titles; editable and savable.</summary>
public sealed class TabFile
{
    // Shared by every table, so two tables must never be parsed at once.
    private static readonly TabTextReader ms_TabTextReader = new();

    private readonly Dictionary<string, int> m_Title2Idx = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Dictionary<int, string>> m_FileInfo = [];
    private int m_RowCout;
    private int m_ColumnCount;

    public int nRowCount => m_RowCout;

    public int nColumnCount => m_ColumnCount;

    public bool LoadFile(string path) => LoadFileEncode(path, null);

    public bool LoadFileEncode(string path, Encoding? encoding)
    {
        string? text = ResourceModule.LoadText(path, encoding);
        if (string.IsNullOrEmpty(text))
        {
            DebugEx.LogError("load tab file fail ! " + path);
            return false;
        }

        return LoadFileFromText(path, text);
    }

    public bool LoadFileFromText(string path, string text)
    {
        ms_TabTextReader.Load(text);
        m_Title2Idx.Clear();
        m_FileInfo.Clear();
        m_RowCout = 0;
        m_ColumnCount = 0;
        while (ms_TabTextReader.Read(out string cell, out int line, out int col))
        {
            int row = line + 1;
            int column = col + 1;
            m_ColumnCount = Math.Max(m_ColumnCount, column);
            m_RowCout = row;
            if (col == 0)
            {
                m_FileInfo[row] = [];
            }

            if (line == 0)
            {
                if (m_Title2Idx.ContainsKey(cell))
                {
                    DebugEx.LogError("load tab file err ?? title is repeat !! " + path + " >>" + cell);
                }

                m_Title2Idx[cell] = column;
                m_FileInfo[row][column] = cell;
            }
            else if (cell.Length > 0)
            {
                m_FileInfo[row][column] = cell;
            }
        }

        ms_TabTextReader.Clear();
        if (m_RowCout == 0)
        {
            DebugEx.LogError("load tab file err ?? first line is null !! " + path);
            return false;
        }

        return true;
    }

    public string GetCell(int row, int column) =>
        m_FileInfo.TryGetValue(row, out var cells) && cells.TryGetValue(column, out string? cell) ? cell : "";

    public string GetCell(int row, string title) =>
        m_Title2Idx.TryGetValue(title, out int column) ? GetCell(row, column) : "";

    public bool GetInteger(int row, string title, out int value)
    {
        value = 0;
        return CellTextParser.TryInt(GetCell(row, title), out value);
    }

    public bool GetInteger(int row, int column, out int value)
    {
        value = 0;
        return CellTextParser.TryInt(GetCell(row, column), out value);
    }

    public bool GetInteger(int row, string title, int def, out int value)
    {
        if (GetInteger(row, title, out value))
        {
            return true;
        }

        value = def;
        return false;
    }

    public bool GetFloat(int row, string title, out float value)
    {
        value = 0f;
        return CellTextParser.TryFloat(GetCell(row, title), out value);
    }

    public bool GetFloat(int row, int column, out float value)
    {
        value = 0f;
        return CellTextParser.TryFloat(GetCell(row, column), out value);
    }

    public bool GetFloat(int row, string title, float def, out float value)
    {
        if (GetFloat(row, title, out value))
        {
            return true;
        }

        value = def;
        return false;
    }

    public void SetCell(int row, int column, object? value)
    {
        string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (!m_FileInfo.TryGetValue(row, out var cells))
        {
            cells = [];
            m_FileInfo[row] = cells;
        }

        cells[column] = text;
        if (row == 1)
        {
            m_Title2Idx[text] = column;
        }

        m_RowCout = Math.Max(m_RowCout, row);
        m_ColumnCount = Math.Max(m_ColumnCount, column);
    }

    public void SetCell(int row, string title, object? value)
    {
        if (m_Title2Idx.TryGetValue(title, out int column))
        {
            SetCell(row, column, value);
        }
    }

    /// <summary>Writes the table as UTF-8; the old file stays whole until the new one is complete.</summary>
    public bool SaveAs(string path)
    {
        try
        {
            var text = new StringBuilder();
            for (int row = 1; row <= m_RowCout; row++)
            {
                if (m_FileInfo.ContainsKey(row) && m_ColumnCount > 0)
                {
                    for (int column = 1; column <= m_ColumnCount; column++)
                    {
                        if (column > 1)
                        {
                            text.Append('\t');
                        }

                        text.Append(GetCell(row, column));
                    }
                }

                text.Append('\n');
            }

            FileHelper.WriteAllBytesAtomically(path, new UTF8Encoding(false).GetBytes(text.ToString()));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
