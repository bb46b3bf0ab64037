/*
 * Decides which areas around the camera are processed and how far an object is from the focus.
 * UpdateViewBound turns the camera position into a window of regions, and when the window changes
 * it refills procAreas, runs Preprocess and asks for new depths, in that order; SetFocusPosition
 * ends with the same three steps. The IsInsideRegionRangeArea overloads rest on AreaDx and AreaDy,
 * which count distance in areas, two to a region in X.
 */
using System.Numerics;

namespace Vamtquist;

public sealed partial class SceneOcclusion
{
    /// <summary>Keeps the view window at the 3 x 3 regions around the camera; rebuilds only when it moves.</summary>
    public void UpdateViewBound(Vector2 cameraSize, Vector3 cameraPos)
    {
        // Truncation is toward zero, so a camera X of -0.001 becomes -0.8 and then 0.
        int x = Truncate(cameraPos.X * 800f);
        int y = Truncate(cameraPos.Y * 1600f);
        GameLogicPoint r = SceneDef.GetRegionXYByLogicCoordinate(x, y);
        // Clamping shrinks the window at the map's edge: with Left 0, Right 3 and the camera in
        // region 0, X runs from 0 to 1 instead of -1 to 1.
        var lower = new ProcAreaInfo(
            new GameLogicPoint(Clamp(r.X - 1, mapRect.Left, mapRect.Right), Clamp(r.Y - 1, mapRect.Bottom, mapRect.Top)),
            new GameLogicPoint(0, 0));
        var upper = new ProcAreaInfo(
            new GameLogicPoint(Clamp(r.X + 1, mapRect.Left, mapRect.Right), Clamp(r.Y + 1, mapRect.Bottom, mapRect.Top)),
            new GameLogicPoint(1, 0));
        bool changed = false;
        // Both bounds must be stored, so |= is used, which runs Store even when changed is already
        // true. They are kept even before ReadyState, and a later UpdateProcAreas reads them.
        changed |= Store(0, lower);
        changed |= Store(1, upper);
        if (!changed || !ReadyState)
        {
            return;
        }

        UpdateProcAreas();
        Preprocess();
        RecalcZAxisPrepare();
    }

    public void UpdateProcAreas()
    {
        if (!PlayerLoaded)
        {
            return;
        }

        procAreas.Clear();
        // Both limits are inclusive and each region adds its two areas, so a full 3 x 3 window
        // gives 18 entries.
        for (int y = viewBounds[0].RegionXY.Y; y <= viewBounds[1].RegionXY.Y; y++)
        {
            for (int x = viewBounds[0].RegionXY.X; x <= viewBounds[1].RegionXY.X; x++)
            {
                procAreas.Add(new ProcAreaInfo(new GameLogicPoint(x, y), new GameLogicPoint(0, 0)));
                procAreas.Add(new ProcAreaInfo(new GameLogicPoint(x, y), new GameLogicPoint(1, 0)));
            }
        }
    }

    public void SetFocusPosition(int logicPosX, int logicPosY) =>
        SetFocusPosition(SceneDef.GetRegionXYByLogicCoordinate(logicPosX, logicPosY),
            SceneDef.GetOffsetXYByLogicCoordinate(logicPosX, logicPosY));

    public void SetFocusPosition(GameLogicPoint regionXY, GameLogicPoint offsetXY)
    {
        int? playerId = OwnPlayerNpcId();
        if (playerId == null)
        {
            DebugEx.LogError("SceneOcclusion.SetFocusPosition : The player's scene object hasn't been created!");
            return;
        }

        FocusRegion = regionXY;
        FocusArea = offsetXY;
        FocusPosition = new GameLogicPoint(regionXY.X * RepresentPublic.LogicRegionWidthInPemk,
            regionXY.Y * RepresentPublic.LogicRegionHeightInPemk);
        IpotRuntimeObj? leaf = rtoMgrs[(int)RtoType.eNpc].GetRto(playerId.Value);
        if (leaf != null)
        {
            // Only the region and area change here; the leaf's Position, and so its place in the
            // tree, is MoveRto's work.
            leaf.RegionXY = regionXY;
            leaf.OffsetXY = offsetXY;
        }

        UpdateProcAreas();
        Preprocess();
        RecalcZAxisPrepare();
    }

    public bool IsInsideRegionRangeArea(int logicPosX, int logicPosY, int offsetRange) =>
        IsInsideRegionRangeArea(SceneDef.GetRegionXYByLogicCoordinate(logicPosX, logicPosY),
            SceneDef.GetOffsetXYByLogicCoordinate(logicPosX, logicPosY), offsetRange);

    public bool IsInsideRegionRangeArea(GameLogicPoint regionXY, GameLogicPoint offsetXY, int offsetRange) =>
        IsInsideRegionRangeArea(regionXY.X, regionXY.Y, offsetXY.X, offsetXY.Y, offsetRange);

    public bool IsInsideRegionRangeArea(int regionX, int regionY, int offsetX, int offsetY, int offsetRange)
    {
        long dx = AreaDx(regionX, offsetX);
        long dy = AreaDy(regionY, offsetY);
        long range2 = (long)offsetRange * offsetRange;
        // Each axis is tested alone, so the range is a square, not a circle. Squaring drops the
        // sign: a range of -1 acts as 1 here, while in the two-range overload a negative range is
        // never met.
        return dx * dx <= range2 && dy * dy <= range2;
    }

    public bool IsInsideRegionRangeArea(GameLogicPoint regionXY, GameLogicPoint offsetXY, int offsetRangeX,
        int offsetRangeY) =>
        IsInsideRegionRangeArea(regionXY.X, regionXY.Y, offsetXY.X, offsetXY.Y, offsetRangeX, offsetRangeY);

    public bool IsInsideRegionRangeArea(int regionX, int regionY, int offsetX, int offsetY, int offsetRangeX,
        int offsetRangeY) =>
        Math.Abs(AreaDx(regionX, offsetX)) <= offsetRangeX && Math.Abs(AreaDy(regionY, offsetY)) <= offsetRangeY;

    /// <summary>
    /// With the focus in region 5, area 1, an object in region 6, area 0 gives 2 + 0 - 1 = 1,
    /// inside a range of 1; region 6, area 1 gives 2, outside it.
    /// </summary>
    private long AreaDx(int regionX, int offsetX) => 2L * (regionX - FocusRegion.X) + offsetX - FocusArea.X;

    private long AreaDy(int regionY, int offsetY) => (long)regionY + offsetY - FocusRegion.Y - FocusArea.Y;

    private bool Store(int index, ProcAreaInfo bound)
    {
        if (viewBounds[index].RegionXY == bound.RegionXY && viewBounds[index].OffsetXY == bound.OffsetXY)
        {
            return false;
        }

        viewBounds[index] = bound;
        return true;
    }

    /// <summary>The lower limit wins when both apply (a map rectangle with Right below Left).</summary>
    private static int Clamp(int value, int low, int high)
    {
        if (value > high)
        {
            value = high;
        }

        return value < low ? low : value;
    }

    /// <summary>Truncation as the core does; anything out of range or not a number gives the smallest int32.</summary>
    private static int Truncate(float value) =>
        float.IsNaN(value) || value < int.MinValue || value >= 2147483648f ? int.MinValue : (int)value;
}
