namespace Vamtquist;

public static partial class TabLoader
{
    /// <summary>Advances the shell's one row over the data lines; the first cell of the next line is held back.</summary>
    public struct Enumerator
    {
        private readonly Shell shell;
        private int nLastCol;
        private int nLine;
        private int nCol;
        private int nNextA;
        private int nNextB;
        private bool started;

        internal Enumerator(Shell shell)
        {
            this.shell = shell;
            nLastCol = 0;
            nLine = 0;
            nCol = 0;
            nNextA = -1;
            nNextB = -1;
            started = false;
        }

        public readonly Row Current => shell.row;

        public bool MoveNext()
        {
            if (!started)
            {
                started = true;
                Restart();
            }

            Row row = shell.row;
            if (nNextA >= 0)
            {
                row.idx2cellA![0] = nNextA;
                row.idx2cellB![0] = nNextB;
                nNextA = -1;
                nNextB = -1;
                nLastCol = 0;
            }
            else if (row.idx2cellA is not null)
            {
                row.idx2cellA[0] = -1;
            }

            TabTextReader reader = shell.tabReader;
            while (reader.Read(out int start, out int end, out nLine, out nCol))
            {
                if (nLine == 0)
                {
                    row.AddTitle(reader.Get(start, end) ?? "", nCol);
                    continue;
                }

                if (nCol == 0)
                {
                    if (row.idx2cellA is null)
                    {
                        row.MakeCells();
                        row.idx2cellA![0] = start;
                        row.idx2cellB![0] = end;
                        nLastCol = 0;
                        continue;
                    }

                    row.MarkAbsent(nLastCol + 1);
                    SetNext(start, end);
                    return true;
                }

                Store(row, start, end, nCol);
            }

            if (row.idx2cellA is null)
            {
                return false;
            }

            row.MarkAbsent(nLastCol + 1);
            return row.idx2cellA[0] >= 0;
        }

        /// <summary>Starts again on the same text with a new row.</summary>
        public void Reset()
        {
            started = true;
            Restart();
        }

        public readonly void Dispose()
        {
        }

        public void SetNext(int a, int b)
        {
            nNextA = a;
            nNextB = b;
        }

        private void Restart()
        {
            shell.tabReader.Reload();
            shell.row = new Row(shell.tabReader);
            nLastCol = 0;
            nNextA = -1;
            nNextB = -1;
        }

        private void Store(Row row, int start, int end, int column)
        {
            int last = row.LastColumn;
            for (int k = nLastCol + 1; k < column && k <= last; k++)
            {
                row.idx2cellA![k] = -1;
                row.idx2cellB![k] = -1;
            }

            nLastCol = column;
            if (column <= last)
            {
                row.idx2cellA![column] = start;
                row.idx2cellB![column] = end;
            }
        }
    }
}
