namespace Vamtquist.AudioEngine;

/// <summary>One game parameter's axis of a blend container, with the children's ranges on it ordered by centre.</summary>
internal sealed class BlendContainerTrack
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

    /// <summary>
    /// Adds a range without fade edges filling the gap around <paramref name="xAxisPosition"/>; false inside an
    /// existing range or in a gap narrower than the minimum width.
    /// </summary>
    public bool AddNewChildBlendInfo(int childId, float xAxisPosition)
    {
        float x = Math.Clamp(xAxisPosition, 0, 1);
        float from = 0;
        float to = 1;
        foreach (var range in childrenBlendInfoList)
        {
            if (range.leftXAxisValue < x && x < range.rightXAxisValue)
            {
                return false;
            }

            if (range.rightXAxisValue <= x)
            {
                from = Math.Max(from, range.rightXAxisValue);
            }

            if (range.leftXAxisValue >= x)
            {
                to = Math.Min(to, range.leftXAxisValue);
            }
        }

        if (to - from < BlendContainerChildBlendInfo.MinXAxisWeight)
        {
            AudioEngineDebugLog.Log("宽度过小");
            return false;
        }

        childrenBlendInfoList.Add(new BlendContainerChildBlendInfo(childId)
        {
            leftXAxisValue = from,
            rightXAxisValue = to,
            leftBlendXAxisValue = from,
            rightBlendXAxisValue = to,
        });
        childrenBlendInfoList.Sort(static (a, b) => a.Centre.CompareTo(b.Centre));
        return true;
    }

    public void RemoveChildBlendInfoByChildID(int id) => childrenBlendInfoList.RemoveAll(range => range.childId == id);

    public BlendContainerTrack Clone()
    {
        var copy = new BlendContainerTrack(gameParameterId);
        foreach (var range in childrenBlendInfoList)
        {
            copy.childrenBlendInfoList.Add(range.Clone());
        }

        return copy;
    }
}
