using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A scriptable sequence of moves, scales and turns on one rectangle, ending by destroying, restoring or hiding it.
/// </summary>
[LuaExport]
public sealed class UISequenceAnimation : Component
{
    public TweenSequence? sequence;

    public UIRect? rt;

    public Vector2 originPosition;

    public Vector2 originScale;

    /// <summary>A new sequence; of the flags set, the last in the order delete, recover, hide is its ending.</summary>
    public void Init(UIRect rectTransform, bool isDelete, bool isRecover, bool isSetNotActive)
    {
        sequence = Tweens.Sequence();
        rt = rectTransform;
        originPosition = rectTransform.AnchoredPosition;
        originScale = new Vector2(rectTransform.LocalScale.X, rectTransform.LocalScale.Y);
        Action? ending = null;
        if (isDelete)
        {
            ending = DeleteObj;
        }

        if (isRecover)
        {
            ending = Recover;
        }

        if (isSetNotActive)
        {
            ending = SetNotActive;
        }

        sequence.OnComplete(ending);
    }

    public Tween DOLocalMove(float x, float y, float time, float delayTime)
    {
        var tween = Tweens.LocalMove(Rect, new Vector3(x, y, 0), time);
        if (delayTime > 0)
        {
            tween.SetDelay(delayTime);
        }

        return tween;
    }

    public Tween DOMove(float x, float y, float time) => Tweens.Move(Rect, new Vector3(x, y, 0), time);

    public Tween DOScale(float x, float y, float time) => Tweens.Scale(Rect, new Vector3(x, y, 0), time);

    public Tween DOLocalRotate(float x, float y, float time) => Tweens.LocalRotate(Rect, new Vector3(x, y, 0), time);

    public void Append(Tween tweener) => sequence?.Append(tweener);

    public void Join(Tween tweener) => sequence?.Join(tweener);

    public void AppendInterval(float time) => sequence?.AppendInterval(time);

    /// <summary>Puts the rectangle back where it was at <see cref="Init"/>; the scale's z becomes 0.</summary>
    public void Recover()
    {
        if (rt is not { IsDestroyed: false } rect)
        {
            return;
        }

        rect.AnchoredPosition = originPosition;
        rect.LocalScale = new Vector3(originScale.X, originScale.Y, 0);
    }

    public void DeleteObj()
    {
        if (rt is { IsDestroyed: false } rect)
        {
            rect.SceneObject.DestroyImmediate();
        }
    }

    public void SetNotActive()
    {
        if (rt is { IsDestroyed: false } rect)
        {
            rect.SceneObject.SetActive(false);
        }
    }

    private UIRect Rect => rt ?? throw new InvalidOperationException("UISequenceAnimation.Init has not been called.");
}
