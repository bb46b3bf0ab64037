namespace Vamtquist;

public static partial class TabLoader
{
    /// <summary>The current data line of a streaming read: one start/end pair a column, cells read by title.</summary>
    public sealed partial class Row
    {
        private readonly TabTextReader tabReader;
        private readonly Dictionary<string, int> title2idx = new(StringComparer.Ordinal);
        private int lastColumn = -1;

        internal Row(TabTextReader reader)
        {
            tabReader = reader;
        }

        /// <summary>Start index of each cell in the text; -1 with <see cref="idx2cellB"/> -1 marks an absent cell.</summary>
        public int[]? idx2cellA { get; private set; }

        /// <summary>End index of each cell (inclusive); an empty cell has end = start - 1.</summary>
        public int[]? idx2cellB { get; private set; }

        internal int LastColumn => lastColumn;

        public bool HasCell(string title) => title2idx.ContainsKey(title);

        public void GetAB(string title, out int start, out int end)
        {
            if (idx2cellA is not null && title2idx.TryGetValue(title, out int column))
            {
                start = idx2cellA[column];
                end = idx2cellB![column];
                return;
            }

            LogHelper.ERROR("TabLoader", "GetStr Error! Cell:{0}", title);
            start = -1;
            end = -1;
        }

        public int GetInt(int start, int end, int def)
        {
            if (end < start || start < 0)
            {
                return def;
            }

            int i = start;
            int value = Str.T.NextI(tabReader.Text!, ref i);
            return i == end + 1 ? value : def;
        }

        internal void AddTitle(string title, int column)
        {
            // A repeated title belongs to the later column.
            title2idx[title] = column;
            lastColumn = Math.Max(lastColumn, column);
        }

        internal void MakeCells()
        {
            // A title line without cells still leaves one slot, so that a row can be told present or not.
            int slots = Math.Max(lastColumn + 1, 1);
            lastColumn = slots - 1;
            idx2cellA = new int[slots];
            idx2cellB = new int[slots];
        }

        internal void MarkAbsent(int from)
        {
            for (int k = from; k <= lastColumn; k++)
            {
                idx2cellA![k] = -1;
                idx2cellB![k] = -1;
            }
        }

        private string CellText(int start, int end) => tabReader.Get(start, end) ?? "";
    }
}
