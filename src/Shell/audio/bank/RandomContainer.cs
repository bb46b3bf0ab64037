namespace Vamtquist.AudioEngine;

/// <summary>
/// A container that plays one randomly drawn child per pass, or all its children in a random order. The shuffle
/// history lives here, shared by every wrapper of the container on every object.
/// </summary>
internal sealed class RandomContainer : AEContainer
{
    public RandomContainerPlayType playType = RandomContainerPlayType.Standard;

    /// <summary>Run-time history of <see cref="RandomContainerPlayType.Shuffle"/>: child ids, most recent first.</summary>
    public List<int>? shuffledID = [];

    public bool crossFade;
    public float crossFadeTime;
    public CrossFadeType crossFadeType = CrossFadeType.Linear;

    public RandomContainer()
        : base(AEComponentType.RandomContainer)
    {
    }

    public RandomContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }

    public override void Init() => shuffledID = [];

    /// <summary>
    /// The child ids of the next pass. <paramref name="preChildrenIdList"/> is the asking wrapper's previous pass
    /// (empty for its first). With <paramref name="commit"/> false the shuffle history is left as it was, so a
    /// draw made while a tree is being built costs the next play nothing.
    /// </summary>
    public List<int> GetRandomContainerChildrenIDList(List<int> preChildrenIdList, bool commit = true)
    {
        if (childrenID.Count == 0)
        {
            return childrenID;
        }

        if (shuffledID is null)
        {
            AudioEngineDebugLog.LogError("发生未知错误");
            shuffledID = [];
        }

        if (shuffledID.Count != childrenID.Count)
        {
            shuffledID.Clear();
        }

        List<int>? kept = commit ? null : [.. shuffledID];
        var result = Draw(preChildrenIdList);
        if (kept is not null)
        {
            shuffledID.Clear();
            shuffledID.AddRange(kept);
        }

        return result;
    }

    private List<int> Draw(List<int> previous)
    {
        var history = shuffledID!;
        switch (playType, playMode)
        {
            case (RandomContainerPlayType.Standard, ContainerPlayMode.Step):
                return [childrenID[AERandom.Draw(childrenID.Count)]];
            case (RandomContainerPlayType.Standard, ContainerPlayMode.Continuous):
                return Scatter(childrenID, childrenID.Count);
            case (RandomContainerPlayType.Shuffle, ContainerPlayMode.Step):
                int index;
                if (history.Count == 0)
                {
                    history.AddRange(childrenID);
                    index = AERandom.Draw(history.Count);
                }
                else
                {
                    index = history.Count == 1 ? 0 : AERandom.Draw(1, history.Count);
                }

                int drawn = history[index];
                history.RemoveAt(index);
                history.Insert(0, drawn);
                return [drawn];
            case (RandomContainerPlayType.Shuffle, ContainerPlayMode.Continuous):
                return ShuffleAfter(previous, history);
            default:
                return [];
        }
    }

    // Each of the first count ids is inserted at a uniform position among those placed before it.
    private static List<int> Scatter(List<int> ids, int count)
    {
        var result = new List<int>(ids.Count);
        for (int k = 0; k < count; k++)
        {
            result.Insert(AERandom.Draw(k + 1), ids[k]);
        }

        return result;
    }

    // The previous pass reshuffled with its last id never first (and, with three or more, never last).
    private List<int> ShuffleAfter(List<int> previous, List<int> history)
    {
        if (previous.Count == 0)
        {
            var first = Scatter(childrenID, childrenID.Count);
            history.Clear();
            history.AddRange(first);
            return first;
        }

        if (previous.Count == 1)
        {
            return [previous[0]];
        }

        int n = previous.Count;
        var result = Scatter(previous, n - 1);
        result.Insert(AERandom.Draw(1, n - 1), previous[n - 1]);
        return result;
    }

    public override AEComponent Clone()
    {
        var copy = (RandomContainer)base.Clone();
        copy.shuffledID = shuffledID is null ? null : [.. shuffledID];
        return copy;
    }
}
