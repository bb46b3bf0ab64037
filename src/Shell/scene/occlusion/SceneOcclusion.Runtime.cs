/*
 * Brings moving objects into the draw-order tree, moves them and takes them out. The own player's
 * entry sets the focus, from which AddRto and MoveRto measure whether an object is near enough to
 * hold a leaf. AddRto takes a leaf from the pool and files it in the tree; registering it with the
 * manager of its genre is left to the caller. Changes to the tree end with RecalcZAxisPrepare, so
 * the next Breathe hands out depths again.
 */
using System.Numerics;

namespace Vamtquist;

public sealed partial class SceneOcclusion
{
    /// <summary>The own player enters the map: focus, the permanent line 2048 above it, its leaf, and a rebuild.</summary>
    public void PlayerEnterScene(int npcId, int nLogicPosX, int nLogicPosY, SceneObject? playerGO)
    {
        // The focus must stand before AddRto runs, whose range test measures from it; the player
        // is then at distance 0 and passes.
        FocusRegion = SceneDef.GetRegionXYByLogicCoordinate(nLogicPosX, nLogicPosY);
        FocusArea = SceneDef.GetOffsetXYByLogicCoordinate(nLogicPosX, nLogicPosY);
        FocusPosition = new GameLogicPoint(nLogicPosX, nLogicPosY);
        // Origin units are logic units divided by 8 and origin Y grows downward, so the line
        // reaches 1024 to each side of the player and lies 16384 / 8 = 2048 above.
        objTree.SetPermanentBranchPos(LogicPos2Origin_X(nLogicPosX - 8192), LogicPos2Origin_X(nLogicPosX + 8192),
            LogicPos2Origin_Y(nLogicPosY + 16384));
        IpotRuntimeObj? leaf = AddRto(RtoType.eNpc, npcId, nLogicPosX, nLogicPosY, playerGO);
        if (leaf != null)
        {
            rtoMgrs[(int)RtoType.eNpc].AddRto(npcId, leaf);
        }

        UpdateProcAreas();
        Preprocess();
        RecalcZAxisPrepare();
    }

    /// <summary>A leaf for an object within one area of the focus, with a provisional depth; none farther away.</summary>
    public IpotRuntimeObj? AddRto(RtoType genre, int id, int logicPosX, int logicPosY, SceneObject? rtoGO)
    {
        GameLogicPoint region = SceneDef.GetRegionXYByLogicCoordinate(logicPosX, logicPosY);
        GameLogicPoint offset = SceneDef.GetOffsetXYByLogicCoordinate(logicPosX, logicPosY);
        if (!IsInsideRegionRangeArea(region.X, region.Y, offset.X, offset.Y, 1, 1))
        {
            return null;
        }

        IpotRuntimeObj leaf = IpotRuntimeObjPool.Spawn();
        leaf.Genre = genre;
        leaf.Id = id;
        leaf.LeafType = IpotLeafType.IpotLeafType_RuntimeObj;
        leaf.Position = new GameLogicPoint(LogicPos2Origin_X(logicPosX),
            LogicPos2Origin_Y(logicPosY) + IpotGlobal.PointLeafYAdjustValueInDravn1);
        leaf.Brother = leaf.LChild = leaf.RChild = leaf.AheadBrother = leaf.ParentLeaf = null;
        leaf.ParentBranch = null;
        leaf.RegionXY = region;
        leaf.OffsetXY = offset;
        leaf.GO = rtoGO;
        // With the counter at 0, this call lowers it to -0.001, the sprite gets -0.001 and the
        // next call leaves -0.002. RecalcZAxisPrepare then resets the counter, so this depth holds
        // only until the next paint.
        TakeDepth();
        if (rtoGO != null && !rtoGO.IsDestroyed)
        {
            Vector3 world = rtoGO.Transform.Position;
            rtoGO.Transform.Position = new Vector3(world.X, world.Y, zAxisDelta);
        }

        TakeDepth();
        objTree.AddLeafPoint(leaf);
        RecalcZAxisPrepare();
        return leaf;
    }

    /// <summary>False, with the leaf back in the pool and rto none, once the object is over one area away.</summary>
    public bool MoveRto(RtoType genre, int id, int logicPosX, int logicPosY, ref IpotRuntimeObj? rto)
    {
        if (!ReadyState)
        {
            return true;
        }

        if (rto == null)
        {
            DebugEx.LogError("SceneOcclusion.MoveObject : Can't move a null rto! Forgot adding it?");
            return true;
        }

        GameLogicPoint region = SceneDef.GetRegionXYByLogicCoordinate(logicPosX, logicPosY);
        GameLogicPoint offset = SceneDef.GetOffsetXYByLogicCoordinate(logicPosX, logicPosY);
        if (!IsInsideRegionRangeArea(region.X, region.Y, offset.X, offset.Y, 1, 1))
        {
            rto.Pluck();
            RecalcZAxisPrepare();
            IpotRuntimeObjPool.Despawn(rto);
            rto = null;
            return false;
        }

        rto.Genre = genre;
        rto.Id = id;
        var position = new GameLogicPoint(LogicPos2Origin_X(logicPosX),
            LogicPos2Origin_Y(logicPosY) + IpotGlobal.PointLeafYAdjustValueInDravn1);
        // Positions are compared in origin units: logic X 800 and 807 both give 100, so such a
        // small step leaves the tree and the depths alone.
        if (position == rto.Position)
        {
            return true;
        }

        rto.Pluck();
        rto.Position = position;
        objTree.AddLeafPoint(rto);
        RecalcZAxisPrepare();
        return true;
    }

    public void DelRto(RtoType genre, int id)
    {
        SceneRtoMgr manager = rtoMgrs[(int)genre];
        if (!manager.rtoMap.TryGetValue(id, out IpotRuntimeObj? rto) || rto == null)
        {
            return;
        }

        // The recycle handler clears the leaf's tree links, so it is plucked before it goes back
        // to the pool.
        rto.Pluck();
        manager.DelRto(id);
        IpotRuntimeObjPool.Despawn(rto);
        RecalcZAxisPrepare();
    }
}
