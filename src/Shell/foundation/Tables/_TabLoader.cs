/*
 * Loads a table and presents its data rows as a sequence of row objects whose cells are read by
 * title. Load wraps the table, or null after a failed load, so a caller can loop over the result
 * without a check and simply gets no rows. A row keeps only the table and a row number, so each
 * read goes back to the table. Float and integer reads are left to the table, while booleans,
 * enums and vectors are parsed by CellTextParser from the cell's text.
 */
using System.Collections;

namespace Vamtquist;

/// <summary>Row views over a whole <see cref="TabFile"/>, with the same cell operations as the streaming row.</summary>
public static class _TabLoader
{
    public static TabFileShell Load(string path)
    {
        var tab = new TabFile();
        return new TabFileShell(tab.LoadFile(path) ? tab : null);
    }

    /// <summary>A loaded table, or nothing when loading failed; enumerates its data rows.</summary>
    public sealed class TabFileShell(TabFile? tab) : IEnumerable<TabRowShell>
    {
        public TabFile? tab { get; } = tab;

        public IEnumerator<TabRowShell> GetEnumerator()
        {
            if (tab is null)
            {
                yield break;
            }

            // Row 1 is passed over and the upper bound is inclusive: with nRowCount at 4 the rows
            // are 2, 3 and 4, and a count of 0 or 1 gives none.
            for (int index = 2; index <= tab.nRowCount; index++)
            {
                yield return new TabRowShell(tab, index);
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>One data row of a <see cref="TabFile"/>, read by title.</summary>
    public sealed class TabRowShell(TabFile tabFile, int row)
    {
        private readonly TabFile m_tabFile = tabFile;
        private readonly int nCurrent = row;

        public int GetRowIndex() => nCurrent;

        public float GetFloat(string cell) => GetFloat(cell, 0f);

        public float GetFloat(string cell, float def)
        {
            m_tabFile.GetFloat(nCurrent, cell, def, out float value);
            return value;
        }

        public int GetInt(string cell) => GetInt(cell, 0);

        public int GetInt(string cell, int def)
        {
            m_tabFile.GetInteger(nCurrent, cell, def, out int value);
            return value;
        }

        public string GetStr(string cell) => m_tabFile.GetCell(nCurrent, cell);

        /// <summary>
        /// Falls back to true, unlike the number reads, which fall back to zero.
        /// </summary>
        public bool GetBool(string cell) => GetBool(cell, true);

        public bool GetBool(string cell, bool def) => CellTextParser.ParseBool(GetStr(cell), def);

        public T GetEnum<T>(string cell)
            where T : struct, Enum => GetEnum(cell, default(T));

        public T GetEnum<T>(string cell, T def)
            where T : struct, Enum => CellTextParser.ParseEnumName(GetStr(cell), def, logFailure: true);

        public Vector4 GetColor(string cell) => Vector4.One;

        public Vector3 GetVec3(string cell) => GetVec3(cell, Vector3.Zero);

        public Vector3 GetVec3(string cell, Vector3 def) => CellTextParser.ParseVec3(GetStr(cell), def);

        public Vector2 GetVec2(string cell) => GetVec2(cell, Vector2.Zero);

        public Vector2 GetVec2(string cell, Vector2 def) => CellTextParser.ParseVec2(GetStr(cell), def);
    }
}
