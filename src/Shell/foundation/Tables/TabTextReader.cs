namespace Vamtquist;

/// <summary>
/// Walks tab-separated text once and yields each cell as an index range with its line and column, copying nothing.
/// Cells end at TAB or LF; a run of TAB, CR and spaces that reaches a line end is cut off.
/// </summary>
public sealed class TabTextReader
{
    private string? m_szTextForRead;
    private int m_nFileEndIdx;
    private int m_nNowReadIdx;
    private int m_nCurLine;
    private int m_nCurCol;
    private int m_nLookForwardLineIdx = -1;
    private int m_nCheckNoNeedToTrimIdx = -1;

    /// <summary>The text being read.</summary>
    public string? Text => m_szTextForRead;

    public void Load(string? text)
    {
        if (text is null)
        {
            return;
        }

        m_szTextForRead = text;
        // A byte-order mark would otherwise become part of the first title.
        m_nNowReadIdx = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        m_nCurLine = 0;
        m_nCurCol = 0;
        // Marks left by an earlier pass would skip the trimming of this one.
        m_nLookForwardLineIdx = -1;
        m_nCheckNoNeedToTrimIdx = -1;
        int end = text.Length - 1;
        while (end >= 0 && IsBlank(text[end]))
        {
            end--;
        }

        m_nFileEndIdx = end;
    }

    public void Reload() => Load(m_szTextForRead);

    public void Clear()
    {
        m_nFileEndIdx = 0;
        m_nNowReadIdx = 0;
        m_nCurLine = 0;
        m_nCurCol = 0;
        m_nLookForwardLineIdx = -1;
        m_nCheckNoNeedToTrimIdx = -1;
        m_szTextForRead = null;
    }

    /// <summary>The next cell as the inclusive range [start, end]; an empty cell has end = start - 1.</summary>
    public bool Read(out int start, out int end, out int line, out int column)
    {
        string? text = m_szTextForRead;
        int from = m_nNowReadIdx;
        int last = m_nFileEndIdx;
        start = end = line = column = 0;
        if (text is null || from > last)
        {
            return false;
        }

        for (int i = from; i <= last; i++)
        {
            char c = text[i];
            if (c == '\t')
            {
                SetCell(from, i - 1, out start, out end, out line, out column);
                m_nNowReadIdx = i + 1;
                m_nCurCol++;
                LookForward(i + 1);
                if (m_nLookForwardLineIdx >= 0)
                {
                    // The rest of the line is blank: the next cell is its empty last one.
                    m_nNowReadIdx = m_nLookForwardLineIdx;
                    m_nLookForwardLineIdx = -1;
                }

                return true;
            }

            if (c == '\n')
            {
                SetCell(from, i - 1, out start, out end, out line, out column);
                NextLine(i + 1);
                return true;
            }

            if (c == '\r' || c == ' ')
            {
                LookForward(i + 1);
                if (m_nLookForwardLineIdx >= 0)
                {
                    int lineFeed = m_nLookForwardLineIdx;
                    m_nLookForwardLineIdx = -1;
                    if (from <= i - 1)
                    {
                        SetCell(from, i - 1, out start, out end, out line, out column);
                        NextLine(lineFeed + 1);
                        return true;
                    }

                    // A line that is blank from its start yields no cell.
                    from = lineFeed + 1;
                    m_nCurLine++;
                    m_nCurCol = 0;
                    i = lineFeed;
                }
            }
        }

        SetCell(from, last, out start, out end, out line, out column);
        m_nCurCol++;
        m_nNowReadIdx = last + 1;
        return true;
    }

    public bool Read(out string cell, out int line, out int column)
    {
        bool read = Read(out int start, out int end, out line, out column);
        cell = read ? Get(start, end) ?? "" : "";
        return read;
    }

    /// <summary>The text from start to end inclusive; null for a negative start or an empty range.</summary>
    public string? Get(int start, int end) =>
        start < 0 || end < start || m_szTextForRead is null ? null : m_szTextForRead.Substring(start, end - start + 1);

    public bool GetI(int start, int end, out int value)
    {
        value = 0;
        if (!IsRange(start, end))
        {
            return false;
        }

        int i = start;
        value = Str.T.NextI(m_szTextForRead!, ref i);
        return i == end + 1;
    }

    public bool GetF(int start, int end, out float value)
    {
        value = 0f;
        if (!IsRange(start, end))
        {
            return false;
        }

        int i = start;
        value = Str.T.NextF(m_szTextForRead!, ref i);
        return i == end + 1;
    }

    public bool GetB(int start, int end, out bool value)
    {
        value = false;
        if (!IsRange(start, end))
        {
            return false;
        }

        int i = start;
        value = Str.T.NextB(m_szTextForRead!, ref i);
        return i == end + 1;
    }

    /// <summary>Looks past blanks from n: marks the LF that ends the line, or the first character that is no blank.</summary>
    public void LookForward(int n)
    {
        string? text = m_szTextForRead;
        if (text is null || m_nCheckNoNeedToTrimIdx >= n || n > m_nFileEndIdx)
        {
            return;
        }

        for (int i = n; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                m_nLookForwardLineIdx = i;
                return;
            }

            if (!IsLineTrimEnd(c))
            {
                m_nLookForwardLineIdx = -1;
                m_nCheckNoNeedToTrimIdx = i;
                return;
            }
        }
    }

    public bool IsTrim() => m_nLookForwardLineIdx >= 0;

    public static bool IsLineTrimEnd(char ch) => ch == '\t' || ch == '\r' || ch == ' ';

    private static bool IsBlank(char ch) => ch == '\t' || ch == '\n' || ch == '\r' || ch == ' ';

    private bool IsRange(int start, int end) => m_szTextForRead is not null && start >= 0 && end >= start;

    private void SetCell(int from, int to, out int start, out int end, out int line, out int column)
    {
        start = from;
        end = to;
        line = m_nCurLine;
        column = m_nCurCol;
    }

    private void NextLine(int next)
    {
        m_nNowReadIdx = next;
        m_nCurLine++;
        m_nCurCol = 0;
    }
}
