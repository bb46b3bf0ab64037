namespace Vamtquist.AudioEngine;

/// <summary>
/// A container that plays its children in their edited order, one per pass or all of them, forwards with a wrap
/// or back and forth. Its position lives here, so it carries over from one play, and one object, to the next.
/// </summary>
internal sealed class SequenceContainer : AEContainer
{
    public SequenceContainerPlayType playType = SequenceContainerPlayType.Restart;
    public bool alwaysResetPlayList = true;
    public int currentStepPtr;
    public int nextStepPtr;
    public bool reverse;
    public bool crossFade;
    public float crossFadeTime;
    public CrossFadeType crossFadeType = CrossFadeType.Linear;

    public SequenceContainer()
        : base(AEComponentType.SequenceContainer)
    {
    }

    public SequenceContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }

    /// <summary>Where the next pass starts; a write wraps once each way.</summary>
    public int NextStepPtr
    {
        get => nextStepPtr;
        set
        {
            int n = childrenID.Count;
            if (value < 0)
            {
                value += n;
            }

            if (value >= n)
            {
                value -= n;
            }

            nextStepPtr = value;
        }
    }

    public override void Init()
    {
        reverse = false;
        currentStepPtr = 0;
        nextStepPtr = 0;
    }

    /// <summary>The next pass starts one child before the latest start.</summary>
    public void SetToPlayPreviousChild() => NextStepPtr = currentStepPtr - 1;

    /// <summary>
    /// The child ids of the next pass, advancing the shared position; with <paramref name="commit"/> false the
    /// position is left as it was, so a draw made while a tree is being built skips no child.
    /// </summary>
    public List<int> GetSequenceContainerChildrenIDList(bool commit = true)
    {
        int n = childrenID.Count;
        if (n == 0)
        {
            return childrenID;
        }

        var (current, next, back) = (currentStepPtr, nextStepPtr, reverse);
        var result = Draw(n);
        if (!commit)
        {
            (currentStepPtr, nextStepPtr, reverse) = (current, next, back);
        }

        return result;
    }

    private List<int> Draw(int n)
    {
        if (nextStepPtr >= n || nextStepPtr < 0)
        {
            Init();
        }

        currentStepPtr = nextStepPtr;
        var result = new List<int>(n);
        int b = currentStepPtr;
        switch (playMode)
        {
            case ContainerPlayMode.Continuous:
                if (alwaysResetPlayList && currentStepPtr != 0 && currentStepPtr != n - 1)
                {
                    currentStepPtr = 0;
                }

                b = currentStepPtr;
                for (int k = 0; k < n; k++)
                {
                    result.Add(childrenID[b]);
                    if (k < n - 1)
                    {
                        b = Step(b, n);
                    }
                }

                break;
            case ContainerPlayMode.Step:
                result.Add(childrenID[currentStepPtr]);
                break;
        }

        AdvanceStart(b, n);
        return result;
    }

    // One step of the walk inside a pass; at an end the direction turns without repeating the end child.
    private int Step(int b, int n)
    {
        if (playType == SequenceContainerPlayType.Restart)
        {
            return b + 1 < n ? b + 1 : 0;
        }

        int moved = reverse ? b - 1 : b + 1;
        if (moved >= n || moved < 0)
        {
            reverse = !reverse;
            moved = reverse ? b - 1 : b + 1;
        }

        return Math.Clamp(moved, 0, n - 1);
    }

    private void AdvanceStart(int last, int n)
    {
        switch (playType)
        {
            case SequenceContainerPlayType.ReverseOrder:
                if (playMode == ContainerPlayMode.Continuous)
                {
                    nextStepPtr = last;
                }

                nextStepPtr += reverse ? -1 : 1;
                if (nextStepPtr >= n)
                {
                    reverse = true;
                    nextStepPtr = alwaysResetPlayList ? n - 1 : n - 2;
                }

                if (nextStepPtr < 0)
                {
                    reverse = false;
                    nextStepPtr = alwaysResetPlayList ? 0 : 1;
                }

                break;
            case SequenceContainerPlayType.Restart:
                nextStepPtr++;
                if (playMode == ContainerPlayMode.Continuous && alwaysResetPlayList)
                {
                    nextStepPtr = 0;
                }

                if (nextStepPtr == n)
                {
                    nextStepPtr = 0;
                }

                break;
        }
    }
}
