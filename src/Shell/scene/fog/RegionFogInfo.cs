/*
 * Stores the revealed cells of a region as 32 words of 32 bits, with a flag in place of the array
 * when all are revealed. SetCellState moves between the two forms and tells its caller when the
 * record has become empty. Being a struct, it is changed on a copy, so SceneModule has to store it
 * back in its dictionary after a change.
 */
namespace Vamtquist;

public sealed partial class SceneModule
{
    /// <summary>
    /// Which of a region's 32 x 32 cells are revealed: bit cy of word cx. A fully revealed region holds no array;
    /// a region with none revealed has no record at all.
    /// </summary>
    public struct RegionFogInfo
    {
        private const int Cells = 32;

        public GameLogicPoint regionXY;
        public bool bAllCellShow;
        public uint[]? cellArray;

        public void Init(int regionX, int regionY, bool bAllShow)
        {
            regionXY = new GameLogicPoint(regionX, regionY);
            SetRegionState(bAllShow);
        }

        /// <summary>
        /// Drops any earlier cell bits: the result is either the flag without an array or a new
        /// array of zeros.
        /// </summary>
        public void SetRegionState(bool bAllShow)
        {
            bAllCellShow = bAllShow;
            cellArray = bAllShow ? null : new uint[Cells];
        }

        public void InitCells(bool bAllBitOne)
        {
            cellArray ??= new uint[Cells];
            Array.Fill(cellArray, bAllBitOne ? uint.MaxValue : 0u);
        }

        public void ClearCells() => cellArray = null;

        /// <summary>
        /// Both whole-array checks give false without an array, so a fully revealed region is
        /// recognised by bAllCellShow and not by this method.
        /// </summary>
        public readonly bool CheckAllCellShow() => cellArray is not null && Array.TrueForAll(cellArray, w => w == uint.MaxValue);

        public readonly bool CheckAllCellUnShow() => cellArray is not null && Array.TrueForAll(cellArray, w => w == 0);

        public readonly int GetCellState(int cellX, int cellY)
        {
            if (!InRange(cellX) || !InRange(cellY))
            {
                return 0;
            }

            if (bAllCellShow)
            {
                return 1;
            }

            // Cell (3, 5) is bit 5 of word 3.
            return cellArray is null ? 0 : (int)((cellArray[cellX] >> cellY) & 1);
        }

        /// <summary>Sets one cell to 1 or 0; false when refused. bDeleteFromDictionary: no cell is left revealed.</summary>
        public bool SetCellState(int cellX, int cellY, int value, out bool bDeleteFromDictionary)
        {
            bDeleteFromDictionary = false;
            if (value is not (0 or 1) || !InRange(cellX) || !InRange(cellY) || (value == 1 && bAllCellShow))
            {
                return false;
            }

            // A fully revealed region has no array, so hiding one of its cells first writes out
            // all 1024 bits as ones and then clears a single one below.
            if (cellArray is null)
            {
                InitCells(true);
                bAllCellShow = false;
            }

            if (value == 1)
            {
                cellArray![cellX] |= 1u << cellY;
                // Revealing the last hidden cell folds the record back into the flag form, which
                // later lets ApplyFog clear the region as one rectangle.
                if (CheckAllCellShow())
                {
                    bAllCellShow = true;
                    cellArray = null;
                }
            }
            else
            {
                cellArray![cellX] &= ~(1u << cellY);
                // The record itself is left with an array of zeros; removing it from the
                // dictionary is up to the caller.
                bDeleteFromDictionary = CheckAllCellUnShow();
            }

            return true;
        }

        private static bool InRange(int cell) => cell is >= 0 and < Cells;
    }
}
