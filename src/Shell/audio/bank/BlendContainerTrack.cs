/*
 * Ties one game parameter to the ranges that children occupy on its axis, and offers look-ups and
 * a deep copy. The list is shared with the editing operations, which rely on its order by centre
 * to find neighbours.
 */
namespace Vamtquist.AudioEngine;

/// <summary>One game parameter's axis of a blend container, with the children's ranges on it ordered by centre.</summary>
internal sealed partial class BlendContainerTrack
{
    public int gameParameterId;
    public List<BlendContainerChildBlendInfo> childrenBlendInfoList = [];

    public BlendContainerTrack()
    {
    }

    public BlendContainerTrack(int gameParameterId)
    {
        this.gameParameterId = gameParameterId;
    }

    public int ChildrenBlendInfoListCount => childrenBlendInfoList.Count;

    public BlendContainerChildBlendInfo GetChildBlendInfo(int index) => childrenBlendInfoList[index];

    /// <summary>
    /// Returns the first match in list order, or null. A child may own several ranges on one track;
    /// FindChildBlendInfo returns all that match.
    /// </summary>
    public BlendContainerChildBlendInfo? GetChildBlendInfoByChildID(int childId)
    {
        foreach (var range in childrenBlendInfoList)
        {
            if (range.childId == childId)
            {
                return range;
            }
        }

        return null;
    }

    public List<BlendContainerChildBlendInfo> FindChildBlendInfo(Predicate<BlendContainerChildBlendInfo> match) =>
        childrenBlendInfoList.FindAll(match);

    public BlendContainerTrack Clone()
    {
        var copy = new BlendContainerTrack(gameParameterId);
        foreach (var range in childrenBlendInfoList)
        {
            // Each range is cloned too, so edits to the copy leave this track's ranges alone.
            copy.childrenBlendInfoList.Add(range.Clone());
        }

        return copy;
    }
}
