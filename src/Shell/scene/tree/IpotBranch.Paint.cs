/*
 * Walks the tree in drawing order and gives sprites their depths from the owner's counter. A
 * branch paints side 0, its own objects and side 1; a leaf list paints LChild, the leaf and RChild
 * before going on to the Brother. RecalcZAxisPrepare must have run first: it sets the counter to 0
 * and raises the flag, and three sprites then get 0, -0.001 and -0.002.
 */
using System.Numerics;

namespace Vamtquist;

public sealed partial class IpotBranch
{
    /// <summary>Paints back to front: side 0, the branch's own objects, side 1.</summary>
    public void PaintObjectLayer(GameRect rect)
    {
        PaintSide(0, rect);
        if (FirstObject != null)
        {
            PaintABranchObject(FirstObject, rect);
        }

        for (int i = 0; i < ObjectNum; i++)
        {
            PaintABranchObject(ObjectList![i]!, rect);
        }

        PaintSide(1, rect);
    }

    /// <summary>Paints a list: each leaf after the leaves behind it and before those in front of it.</summary>
    public void IpotLeafPaintObjectLayer(IpotLeaf? leaf, GameRect rect)
    {
        for (; leaf != null; leaf = leaf.Brother)
        {
            IpotLeafPaintObjectLayer(leaf.LChild, rect);
            if (leaf is IpotBuildinObj building)
            {
                building.PaintABuildinObject(rect, Tree.Owner);
            }
            else if (leaf.GO == null || leaf.GO.IsDestroyed)
            {
                // No depth is taken for a missing object, so the next sprite gets the one it would
                // have had; its children are still painted.
                DebugEx.LogError("IpotBranch.IpotLeafPaintObjectLayer : the runtime object's scene object is missing!");
            }
            else
            {
                PaintWorld(leaf.GO, Tree.Owner);
            }

            IpotLeafPaintObjectLayer(leaf.RChild, rect);
        }
    }

    public void PaintABranchObject(IpotBuildinObj obj, GameRect rect)
    {
        if (obj.GO == null || obj.GO.IsDestroyed)
        {
            DebugEx.LogError("IpotBranch.PaintABranchObject : the branch object's scene object is missing!");
            return;
        }

        PaintLocal(obj.GO, Tree.Owner);
    }

    /// <summary>Building sprites take their depth inside their region's container, which sits at depth 0.</summary>
    internal static void PaintLocal(SceneObject go, SceneOcclusion owner)
    {
        // Without a pending repaint the counter must not move.
        if (!owner.RecalcZAxis)
        {
            return;
        }

        // The depth is taken even when the sprite already has it, since the sprites after it count
        // on the step; only the write is saved.
        float z = owner.TakeDepth();
        Vector3 local = go.Transform.LocalPosition;
        if (local.Z != z)
        {
            go.Transform.LocalPosition = new Vector3(local.X, local.Y, z);
        }
    }

    /// <summary>
    /// Runtime objects get their depth in world space, the same space in which AddRto set the
    /// provisional one.
    /// </summary>
    private static void PaintWorld(SceneObject go, SceneOcclusion owner)
    {
        if (!owner.RecalcZAxis)
        {
            return;
        }

        float z = owner.TakeDepth();
        Vector3 world = go.Transform.Position;
        if (world.Z != z)
        {
            go.Transform.Position = new Vector3(world.X, world.Y, z);
        }
    }

    private void PaintSide(int side, GameRect rect)
    {
        if (IsBranch(side))
        {
            SubBranch[side]!.PaintObjectLayer(rect);
        }
        else
        {
            IpotLeafPaintObjectLayer(Leafs[side], rect);
        }
    }
}
