namespace Vamtquist.AudioEngine;

/// <summary>
/// The sound-bank editor's operations on a track's ranges. They keep the ranges ordered by centre, at least the
/// minimum width, and each overlap of two neighbours exactly their shared cross-fade zone.
/// </summary>
internal sealed partial class BlendContainerTrack
{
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

    public void RemoveChildBlendInfo(int index)
    {
        if ((uint)index >= (uint)childrenBlendInfoList.Count)
        {
            return;
        }

        childrenBlendInfoList.RemoveAt(index);
        CheckChildBlendXAxisValue(index);
        CheckChildBlendXAxisValue(index - 1);
    }

    public void RemoveChildBlendInfo(BlendContainerChildBlendInfo childBlendInfo) =>
        RemoveChildBlendInfo(childrenBlendInfoList.IndexOf(childBlendInfo));

    public void RemoveChildBlendInfoByChildID(int id)
    {
        for (int i = childrenBlendInfoList.Count - 1; i >= 0; i--)
        {
            if (childrenBlendInfoList[i].childId == id)
            {
                RemoveChildBlendInfo(i);
            }
        }
    }

    /// <summary>Moves a whole range, as far as its neighbours let it, and derives the edges again.</summary>
    public void DoChildBlendInfoTransform(int childIndexInListOrder, float deltaX)
    {
        if ((uint)childIndexInListOrder >= (uint)childrenBlendInfoList.Count)
        {
            return;
        }

        float delta = DoCrossBorderDetection(childIndexInListOrder, deltaX, true);
        delta = DoCrossBorderDetection(childIndexInListOrder, delta, false);
        childrenBlendInfoList[childIndexInListOrder].Transform(delta);
        CheckChildBlendXAxisValue(childIndexInListOrder);
    }

    /// <summary>Moves one end of a range towards a position, as far as its neighbours and the width let it.</summary>
    public void ResizeChildBlendInfoRect(int childIndexInListOrder, float newXAxisValue, bool isLeft)
    {
        if ((uint)childIndexInListOrder >= (uint)childrenBlendInfoList.Count)
        {
            return;
        }

        var range = childrenBlendInfoList[childIndexInListOrder];
        float end = isLeft ? range.leftXAxisValue : range.rightXAxisValue;
        float moved = end + DoCrossBorderDetection(childIndexInListOrder, newXAxisValue - end, isLeft);
        if (isLeft)
        {
            range.LeftXAxisValue = moved;
        }
        else
        {
            range.RightXAxisValue = moved;
        }

        CheckChildBlendXAxisValue(childIndexInListOrder);
    }

    /// <summary>
    /// Limits a move of one end of a range: it may not pass the same end of a neighbour, overlap another range of
    /// the same child, or reach into the range beyond its neighbour.
    /// </summary>
    public float DoCrossBorderDetection(int childIndexInListOrder, float deltaX, bool isLeft)
    {
        var list = childrenBlendInfoList;
        int i = childIndexInListOrder;
        if ((uint)i >= (uint)list.Count)
        {
            return 0;
        }

        var range = list[i];
        var previous = i > 0 ? list[i - 1] : null;
        var next = i + 1 < list.Count ? list[i + 1] : null;
        float end = isLeft ? range.leftXAxisValue : range.rightXAxisValue;
        float low = 0;
        float high = 1;
        if (isLeft)
        {
            low = Math.Max(low, previous?.leftXAxisValue ?? 0);
            low = previous is not null && previous.childId == range.childId ? Math.Max(low, previous.rightXAxisValue) : low;
            low = i > 1 ? Math.Max(low, list[i - 2].rightXAxisValue) : low;
            high = Math.Min(high, next?.leftXAxisValue ?? 1);
        }
        else
        {
            high = Math.Min(high, next?.rightXAxisValue ?? 1);
            high = next is not null && next.childId == range.childId ? Math.Min(high, next.leftXAxisValue) : high;
            high = i + 2 < list.Count ? Math.Min(high, list[i + 2].leftXAxisValue) : high;
            low = Math.Max(low, previous?.rightXAxisValue ?? 0);
        }

        return Math.Clamp(end + deltaX, low, Math.Max(low, high)) - end;
    }

    /// <summary>
    /// Derives the edges of a range and its neighbours from their overlaps: an overlap is the two ranges' shared
    /// cross-fade zone; without one the edges sit at the ends, as do the outer edges of the first and last range.
    /// </summary>
    public void CheckChildBlendXAxisValue(int childIndexInListOrder)
    {
        var list = childrenBlendInfoList;
        for (int j = childIndexInListOrder - 1; j <= childIndexInListOrder; j++)
        {
            if (j < 0 || j + 1 >= list.Count)
            {
                continue;
            }

            var earlier = list[j];
            var later = list[j + 1];
            bool overlap = later.leftXAxisValue < earlier.rightXAxisValue;
            earlier.rightBlendXAxisValue = overlap ? later.leftXAxisValue : earlier.rightXAxisValue;
            later.leftBlendXAxisValue = overlap ? earlier.rightXAxisValue : later.leftXAxisValue;
        }

        if (list.Count > 0)
        {
            list[0].leftBlendXAxisValue = list[0].leftXAxisValue;
            list[^1].rightBlendXAxisValue = list[^1].rightXAxisValue;
        }
    }
}
