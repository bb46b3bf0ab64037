/*
 * Plays a focus animation on three images: OnCreated derives the end scale, OnEnabled sets the
 * starting scale and colours, and OnFrame then moves both towards their targets until bFinish is
 * set. The front image drives the run, so without it no frame does anything. Disabling puts the
 * mask images straight to their target colours, and enabling again restarts the animation.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The tutorial focus: a ring that shrinks onto its target while the mask darkens.</summary>
[LuaExport]
public sealed class UIGuideMaskEffect : Component
{
    public Image? backImg;
    public Image? frontImg;
    public Image? circleImg;

    /// <summary>Approach rate of the ring's scale per second.</summary>
    public float m_fScaleSpeed = 5;

    /// <summary>Approach rate of the colours per second.</summary>
    public float m_fAlphaSpeed = 10;

    public Vector3 m_MaxScale = new(2, 2, 2);

    /// <summary>Factor on the ring's asset scale at which it ends.</summary>
    public float m_MinScale = 1;

    public Vector3 targetScale;
    public Color initMaskColor;
    public Color targetMaskColor;
    public bool bFinish;

    protected override void OnCreated()
    {
        if (frontImg is { } front)
        {
            // Must be read before OnEnabled overwrites the scale with m_MaxScale; an asset scale
            // of 1 and m_MinScale of 1 give a target of 1.
            targetScale = front.Transform.LocalScale * m_MinScale;
        }
    }

    protected override void OnEnabled()
    {
        if (frontImg is { IsDestroyed: false } front)
        {
            front.Transform.LocalScale = m_MaxScale;
        }

        SetMask(initMaskColor);
        bFinish = false;
    }

    protected override void OnDisabled() => SetMask(targetMaskColor);

    protected override void OnFrame()
    {
        if (bFinish || frontImg is not { IsDestroyed: false } front)
        {
            return;
        }

        var scale = front.Transform.LocalScale;
        // Each frame covers a share of the remaining distance: a delta of 0.02 at speed 5 gives
        // 0.1, so 2 moves to 1.9 for a target of 1. The clamp keeps a long frame from
        // overshooting.
        scale += (targetScale - scale) * Math.Clamp(Time.Delta * m_fScaleSpeed, 0, 1);
        front.Transform.LocalScale = scale;
        float k = Math.Clamp(Time.Delta * m_fAlphaSpeed, 0, 1);
        Approach(backImg, k);
        Approach(circleImg, k);
        // The approach only nears its target, so a small distance counts as arrival. The scale
        // alone decides; the colours stop where they are.
        if (Vector3.Distance(scale, targetScale) < 0.01f)
        {
            bFinish = true;
        }
    }

    private void Approach(Image? image, float k)
    {
        if (image is { IsDestroyed: false } img)
        {
            var c = img.Color;
            img.Color = new Color(
                c.R + ((targetMaskColor.R - c.R) * k),
                c.G + ((targetMaskColor.G - c.G) * k),
                c.B + ((targetMaskColor.B - c.B) * k),
                c.A + ((targetMaskColor.A - c.A) * k));
        }
    }

    private void SetMask(Color color)
    {
        if (backImg is { IsDestroyed: false } back)
        {
            back.Color = color;
        }

        if (circleImg is { IsDestroyed: false } circle)
        {
            circle.Color = color;
        }
    }
}
