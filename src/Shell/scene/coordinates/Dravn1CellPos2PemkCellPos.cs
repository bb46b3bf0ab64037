/*
 * Converts a cell by counting regions from the old map's left and bottom edges, then derives the
 * world cell from the new region and cell.
 */
namespace Vamtquist;

/// <summary>A cell of the older grid (Y downward, half-width regions) converted to this grid's region and cell.</summary>
public sealed class Dravn1CellPos2PemkCellPos
{
    public int RegionX;
    public int RegionY;
    public int CellX;
    public int CellY;
    public int WorldPosX;
    public int WorldPosY;
    public int Color;

    public Dravn1CellPos2PemkCellPos(int Dravn1Left, int Dravn1Bottom, int Dravn1RegionX, int Dravn1RegionY,
        int Dravn1CellX, int Dravn1CellY, int inColor)
    {
        int d = Dravn1RegionX - Dravn1Left;
        RegionX = d / RepresentPublic.RegionGridWidthTimesPemk2Dravn1;
        // An odd region column lies in the right half of a new region, so its cells shift by one
        // old region width.
        CellX = Dravn1CellX + RepresentPublic.RegionGridWidthInDravn1 * (d % 2);
        RegionY = Dravn1Bottom - Dravn1RegionY;
        // Y is flipped, so old row 0 becomes the highest row of its region.
        CellY = RepresentPublic.RegionGridHeightInDravn1 - 1 - Dravn1CellY;
        WorldPosX = CellX + RepresentPublic.RegionGridWidthInPemk * RegionX;
        WorldPosY = CellY + RepresentPublic.RegionGridHeightInPemk * RegionY;
        Color = inColor;
    }
}
