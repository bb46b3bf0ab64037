/*
 * Tracks which map cells have been revealed and draws them as clear pixels in a fog texture.
 * UpdateCellFog notices that the player entered another cell, SetFog records the disc around it in
 * s_ShowRegionDic, and ApplyFog paints the recorded cells into a pixel array and uploads it.
 * Changes to the records set bDirty, without which ApplyFog does nothing. Painting only ever
 * clears pixels, so covering cells again takes ResetFogColors before the next ApplyFog. The state
 * is static and shared by all instances.
 */
namespace Vamtquist;

// The fog of war: revealed cells by region, and the fog texture whose clear pixels the minimap shows.
public sealed partial class SceneModule
{
    /// <summary>
    /// Keyed by RegionId; a missing key means that no cell of the region is revealed.
    /// </summary>
    public static Dictionary<int, RegionFogInfo> s_ShowRegionDic = [];
    /// <summary>
    /// The player's region and cell at the last SetFog, which UpdateCellFog compares against to
    /// skip moves within one cell.
    /// </summary>
    public static GameLogicPoint curRegion;
    public static GameLogicPoint curCell;
    public static bool bDirty;
    public static bool bFogActive = true;
    public static int fogW = 960;
    public static int fogH = 576;
    public static int nRadius = 32;
    /// <summary>
    /// Logic units are divided by this and then by scene2UiPosScale to get pixels. With the
    /// defaults, a pixel covers 16 * 8 = 128 units across and 16 * 16 = 256 units up.
    /// </summary>
    public static float scene2MiniScale = 16f;
    public static Vector2 padSize = Vector2.Zero;
    public static Vector2 scene2UiPosScale = new(8f, 16f);

    private static Texture? s_fogTexture;
    private static Color32[]? s_fogColors;

    // The size the pixel array was made with: fogW and fogH may change afterwards.
    private static int s_fogColorsWidth;
    private static int s_fogColorsHeight;

    public static class Color32Presets
    {
        public static readonly Color32 clear = new(0, 0, 0, 0);
        public static readonly Color32 black = new(0, 0, 0, 255);
    }

    /// <summary>The fog texture, made on first read: fogW x fogH, 8-bit RGBA.</summary>
    public static Texture FogTexture
    {
        get
        {
            if (s_fogTexture is null)
            {
                s_fogTexture = new Texture(fogW, fogH) { Name = "FogTexture" };

                // Kept for the process: only static fields refer to it.
                AssetHolders.Hold(s_fogTexture);
            }

            return s_fogTexture;
        }
    }

    /// <summary>The fog's pixels, x + y x fogW, row 0 at the bottom; made on first read.</summary>
    public static Color32[] FogColors
    {
        get
        {
            if (s_fogColors is null)
            {
                (s_fogColorsWidth, s_fogColorsHeight) = (fogW, fogH);
                s_fogColors = new Color32[fogW * fogH];
            }

            return s_fogColors;
        }
    }

    /// <summary>
    /// While the map size is still -1 every region is refused, so nothing can be revealed before
    /// the size is known.
    /// </summary>
    public static bool CheckRegionXYValid(int regionX, int regionY) =>
        regionX >= 0 && regionX < s_nCurMapRegionWidth && regionY >= 0 && regionY < s_nCurMapRegionHeight;

    public static bool CheckCellXYValid(int cellX, int cellY) => cellX is >= 0 and < 32 && cellY is >= 0 and < 32;

    /// <summary>
    /// Gives the same number as SceneDef.FormatRegionIdByXY.
    /// </summary>
    private static int RegionId(int regionX, int regionY) => regionX + (regionY * 65536);

    public static bool IsCellShow(int regionX, int regionY, int cellX, int cellY) =>
        CheckRegionXYValid(regionX, regionY) && CheckCellXYValid(cellX, cellY)
        && s_ShowRegionDic.TryGetValue(RegionId(regionX, regionY), out RegionFogInfo info)
        && info.GetCellState(cellX, cellY) == 1;

    public static bool IsRegionAllCellShow(int regionX, int regionY) =>
        CheckRegionXYValid(regionX, regionY)
        && s_ShowRegionDic.TryGetValue(RegionId(regionX, regionY), out RegionFogInfo info) && info.bAllCellShow;

    public static void SetCellShow(int regionX, int regionY, int cellX, int cellY, bool bShow)
    {
        if (!CheckRegionXYValid(regionX, regionY) || !CheckCellXYValid(cellX, cellY))
        {
            return;
        }

        int id = RegionId(regionX, regionY);
        if (!s_ShowRegionDic.TryGetValue(id, out RegionFogInfo info))
        {
            if (!bShow)
            {
                return;
            }

            // A failed lookup leaves info at its default value, so Init has to supply the
            // coordinates and an empty cell array before the bit is set.
            info.Init(regionX, regionY, false);
        }

        // False here means there is nothing to store, for example when the cell belongs to a
        // region that is already fully revealed; bDirty then stays as it was.
        if (!info.SetCellState(cellX, cellY, bShow ? 1 : 0, out bool remove))
        {
            return;
        }

        if (remove)
        {
            s_ShowRegionDic.Remove(id);
        }
        else
        {
            // The lookup returned a copy of the struct. Its array is shared with the stored
            // record, but a switch to or from the fully revealed form exists only in the copy
            // until it is written back.
            s_ShowRegionDic[id] = info;
        }

        bDirty = true;
    }

    public static void SetRegionShow(int regionX, int regionY, bool bShow)
    {
        if (!CheckRegionXYValid(regionX, regionY))
        {
            return;
        }

        int id = RegionId(regionX, regionY);
        if (bShow)
        {
            s_ShowRegionDic.TryGetValue(id, out RegionFogInfo info);
            // A region without a record has default coordinates in info, and ApplyFog places
            // pixels by regionXY, so the real ones are filled in here.
            info.regionXY = s_ShowRegionDic.ContainsKey(id) ? info.regionXY : new GameLogicPoint(regionX, regionY);
            info.SetRegionState(true);
            s_ShowRegionDic[id] = info;
        }
        else
        {
            s_ShowRegionDic.Remove(id);
        }

        bDirty = true;
    }

    /// <summary>
    /// Returns records, flags and size to their starting values. Dropping the pixel array makes the
    /// next read of FogColors allocate one at the restored size, while the texture object is kept.
    /// </summary>
    private static void ForgetFog()
    {
        ClearFogCellData();
        bDirty = false;
        bFogActive = true;
        (fogW, fogH) = (960, 576);
        s_fogColors = null;
        s_fogColorsWidth = 0;
        s_fogColorsHeight = 0;
    }

    public static void ClearFogCellData()
    {
        curRegion = new GameLogicPoint(0, 0);
        curCell = new GameLogicPoint(0, 0);
        s_ShowRegionDic.Clear();
    }

    /// <summary>
    /// The list is new, but the cell arrays inside its records are still those of the dictionary,
    /// so writing to their bits would change the live fog.
    /// </summary>
    public static List<RegionFogInfo> GetRegionFogInfo() => [.. s_ShowRegionDic.Values];

    /// <summary>The player's move: a new cell reveals the disc around it and repaints.</summary>
    public static void UpdateCellFog(int playerLogicX, int playerLogicY)
    {
        // Leaves curRegion and curCell alone, so a move to another cell made meanwhile is still
        // noticed by a later call.
        if (IsLoading() || !bFogActive)
        {
            return;
        }

        GameLogicPoint region = SceneDef.GetRegionXYByLogicCoordinate(playerLogicX, playerLogicY);
        GameLogicPoint cell = SceneDef.GetCellXYByLogicCoordinate(playerLogicX, playerLogicY);
        if (region != curRegion || cell != curCell)
        {
            SetFog(playerLogicX, playerLogicY);
            ApplyFog();
        }
    }

    /// <summary>Reveals the cells within <see cref="nRadius"/> cells of the point.</summary>
    public static void SetFog(int playerLogicX, int playerLogicY)
    {
        curRegion = SceneDef.GetRegionXYByLogicCoordinate(playerLogicX, playerLogicY);
        curCell = SceneDef.GetCellXYByLogicCoordinate(playerLogicX, playerLogicY);
        // Region and cell join into one map-wide cell index, which also absorbs the -1 of a region
        // edge: x = 8192 gives cell -1 in region 1, so -1 + 32 = 31, the last cell of region 0.
        int px = curCell.X + (32 * curRegion.X), py = curCell.Y + (32 * curRegion.Y), r = nRadius;
        // The loops include these maxima. Index 32 * width already lies in a region past the map,
        // which SetCellShow refuses.
        int maxX = Math.Min(px + r, 32 * s_nCurMapRegionWidth), maxY = Math.Min(py + r, 32 * s_nCurMapRegionHeight);
        for (int i = Math.Max(px - r, 0); i <= maxX; i++)
        {
            for (int j = Math.Max(py - r, 0); j <= maxY; j++)
            {
                int dx = px - i, dy = py - j;
                // Squared distances avoid a root: with radius 32, an offset of (32, 0) counts as
                // inside, 1024 <= 1024, and (32, 1) does not. Testing IsCellShow first keeps
                // bDirty unset when the disc holds nothing new.
                if ((dx * dx) + (dy * dy) <= r * r && !IsCellShow(i / 32, j / 32, i % 32, j % 32))
                {
                    SetCellShow(i / 32, j / 32, i % 32, j % 32, true);
                }
            }
        }
    }

    /// <summary>Clears the pixels of every revealed cell when the state changed, then uploads.</summary>
    public static void ApplyFog()
    {
        if (!bDirty)
        {
            return;
        }

        foreach (RegionFogInfo info in s_ShowRegionDic.Values)
        {
            int rx = info.regionXY.X, ry = info.regionXY.Y;
            if (info.bAllCellShow)
            {
                // With the default scales and no padding, region (1, 0) spans x from 8192 to 16384
                // and so clears columns 64 to 128 and rows 0 to 32.
                RevealLogicRect(rx * 8192, (rx * 8192) + 8192, ry * 8192, (ry * 8192) + 8192);
                continue;
            }

            for (int cx = 0; cx < 32; cx++)
            {
                for (int cy = 0; cy < 32; cy++)
                {
                    if (info.GetCellState(cx, cy) == 1)
                    {
                        // Cell (0, 0) of region (0, 0) spans 0 to 256 on both axes, which clears
                        // columns 0 to 2 and rows 0 to 1 at the default scales.
                        int x = ((rx * 32) + cx) * 256, y = (ry * 8192) + (cy * 256);
                        RevealLogicRect(x, x + 256, y, y + 256);
                    }
                }
            }
        }

        UpdateFogTexturePixels();
        // Reset only after the upload, so an exception on the way leaves the change pending.
        bDirty = false;
    }

    /// <summary>
    /// Fills the array only; the texture shows the result after UpdateFogTexturePixels.
    /// </summary>
    public static void ResetFogColors() =>
        Array.Fill(FogColors, bFogActive ? Color32Presets.black : Color32Presets.clear);

    /// <summary>Clears the pixels of the rectangle, both bounds inclusive; pixels outside the array are skipped.</summary>
    public static void SetFogColors(int nMinX, int nMinY, int nMaxX, int nMaxY)
    {
        Color32[] pixels = FogColors;
        // Limits drawing to what both the current fog size and the allocated array can hold, since
        // fogW and fogH may have grown since the allocation.
        int width = Math.Min(fogW, s_fogColorsWidth), height = Math.Min(fogH, s_fogColorsHeight);
        for (int y = Math.Max(nMinY, 0); y <= nMaxY && y < height; y++)
        {
            for (int x = Math.Max(nMinX, 0); x <= nMaxX && x < width; x++)
            {
                // Rows are as long as the array was made, so stepping by fogW would shear the
                // picture after a size change.
                pixels[x + (y * s_fogColorsWidth)] = Color32Presets.clear;
            }
        }
    }

    public static void RevealLogicRect(int logicXMin, int logicXMax, int logicYMin, int logicYMax) =>
        SetFogColors(PixelX(logicXMin), PixelY(logicYMin), PixelX(logicXMax), PixelY(logicYMax));

    /// <summary>
    /// Touches pixels but not s_ShowRegionDic, so IsCellShow does not report the area as revealed
    /// and the next ResetFogColors wipes it out.
    /// </summary>
    public void RevealLogicRectAndApply(int logicXMin, int logicXMax, int logicYMin, int logicYMax)
    {
        RevealLogicRect(logicXMin, logicXMax, logicYMin, logicYMax);
        UpdateFogTexturePixels();
    }

    /// <summary>Copies the pixel array into the fog texture and uploads it.</summary>
    public static void UpdateFogTexturePixels()
    {
        Texture texture = FogTexture;
        Color32[] pixels = FogColors;
        Span<byte> target = texture.Pixels;
        // Texture and array are made at separate moments and can differ in size, so only their
        // common part is copied and each side is indexed with its own row length.
        int width = Math.Min(texture.Width, s_fogColorsWidth), height = Math.Min(texture.Height, s_fogColorsHeight);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Color32 c = pixels[x + (y * s_fogColorsWidth)];
                int at = 4 * (x + (y * texture.Width));
                (target[at], target[at + 1], target[at + 2], target[at + 3]) = (c.R, c.G, c.B, c.A);
            }
        }

        texture.Apply();
    }

    public static void SetMiniMapInfo(float _scene2MiniScale, float _padWidth, float _padHeight)
    {
        scene2MiniScale = _scene2MiniScale;
        padSize = new Vector2(_padWidth, _padHeight);
    }

    /// <summary>
    /// The cast drops the fraction: x = 300 gives 300 / 16 / 8 = 2.34, so column 2 before padding.
    /// </summary>
    private static int PixelX(int logicX) => (int)((logicX / scene2MiniScale / scene2UiPosScale.X) + padSize.X);

    private static int PixelY(int logicY) => (int)((logicY / scene2MiniScale / scene2UiPosScale.Y) + padSize.Y);
}
