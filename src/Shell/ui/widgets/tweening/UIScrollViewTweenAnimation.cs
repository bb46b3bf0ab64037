using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Makes the items of a list show one after another, each sliding in from one side while fading in.</summary>
[LuaExport]
public sealed class UIScrollViewTweenAnimation : Component
{
    public enum TweenDir
    {
        DownUp = 0,
        UpDown = 1,
        LeftRight = 2,
        RightLeft = 3,
    }

    public Curve? moveCurv;

    public float moveDistance = 100;

    public Curve? fadeInCurv;

    public float animTotalTime = 0.5f;

    public float animInterval = 0.1f;

    public float animDelay;

    public float currentTimeOffset;

    public Dictionary<int, bool> animatingItem = [];

    public TweenDir dirType = TweenDir.DownUp;

    /// <summary>Where an item starts from, by direction, in units of the slide length.</summary>
    public int[][] dir = [[0, -1], [0, 1], [-1, 0], [1, 0]];

    private TweenSequence? aniSeq;

    /// <summary>The running sequence, made when first read after the last one ended.</summary>
    public TweenSequence AniSeq
    {
        get
        {
            if (aniSeq is { IsActive: true })
            {
                return aniSeq;
            }

            var sequence = Tweens.Sequence();
            sequence.SetTarget(this);
            sequence.OnComplete(() =>
            {
                if (ReferenceEquals(aniSeq, sequence))
                {
                    aniSeq = null;
                }

                currentTimeOffset = animDelay;
                animatingItem.Clear();
            });
            aniSeq = sequence;
            return sequence;
        }
    }

    public void OnSetElement(SceneObject elem)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (elem.GetComponent<UIGroup>() is null)
        {
            elem.AddComponent<UIGroup>();
        }

        if (animatingItem.ContainsKey(elem.InstanceId))
        {
            return;
        }

        StartRoutine(PlayerAnim(elem));
        animatingItem[elem.InstanceId] = true;
    }

    /// <summary>Waits one frame, so that the items filled in one frame join one sequence, then animates one.</summary>
    public IEnumerator PlayerAnim(SceneObject elem)
    {
        yield return null;
        if (elem.IsDestroyed || elem.GetComponent<UIGroup>() is not { } group)
        {
            yield break;
        }

        group.Alpha = 0;
        var t = elem.Transform;
        var end = t.LocalPosition;
        var row = dir[(int)dirType];
        t.SetLocalPositionX(t.LocalPosition.X + (moveDistance * row[0]));
        t.SetLocalPositionY(t.LocalPosition.Y + (moveDistance * row[1]));
        var sequence = AniSeq;
        var fade = Tweens.Fade(group, 1, animTotalTime);
        if (fadeInCurv is { Length: > 0 } fadeCurve)
        {
            fade.SetEase(fadeCurve);
        }

        var move = Tweens.LocalMove(t, end, animTotalTime);
        if (moveCurv is { Length: > 0 } moveCurve)
        {
            move.SetEase(moveCurve);
        }

        sequence.Insert(currentTimeOffset, fade);
        sequence.Insert(currentTimeOffset, move);
        currentTimeOffset += animInterval;
        if (!sequence.IsPlaying)
        {
            sequence.Play();
        }
    }
}
