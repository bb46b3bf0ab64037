using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Fills an image from 0 to a target amount along a curve, a delay after each enabling.</summary>
[LuaExport]
public sealed class UIProgressTweenAnimation : Component
{
    public Curve? fillCurv;

    public float duration = 1;

    public float endValue = 1;

    public float delay;

    /// <summary>The fill has started.</summary>
    public bool bIsDone;

    public Image? image;

    public bool IsDone() => bIsDone;

    public void PlayerAnim()
    {
        bIsDone = true;
        if (image is not { IsDestroyed: false } img)
        {
            return;
        }

        var tween = Tweens.Fill(img, endValue, duration);
        if (fillCurv is { Length: > 0 } curve)
        {
            tween.SetEase(curve);
        }
    }

    protected override void OnEnabled()
    {
        bIsDone = false;
        if (image is { IsDestroyed: false } img)
        {
            img.FillAmount = 0;
        }

        CallLater(nameof(PlayerAnim), delay);
    }
}
