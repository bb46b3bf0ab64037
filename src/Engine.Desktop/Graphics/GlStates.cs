/*
 * Turns a blend or stencil mode into OpenGL state on the context that is current on the calling
 * thread. What the two methods set stays in force for later draws until it is set again.
 * ApplyStencil also controls the colour mask: its two mask-drawing modes switch colour writes off,
 * and its other modes switch them back on.
 */
using Silk.NET.OpenGL;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Desktop.Graphics;

/// <summary>The GL calls behind each blending and stencil mode.</summary>
internal static class GlStates
{
    public static void ApplyBlend(GL gl, BlendMode mode)
    {
        if (mode == BlendMode.Opaque)
        {
            gl.Disable(EnableCap.Blend);
            return;
        }

        gl.Enable(EnableCap.Blend);
        switch (mode)
        {
            case BlendMode.Premultiplied:
                gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                // Source alpha scales the colour that is added, while the Zero and One alpha
                // factors leave the target's alpha as it was; Multiply and Screen keep it the same
                // way.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
            case BlendMode.Multiply:
                gl.BlendFuncSeparate(BlendingFactor.DstColor, BlendingFactor.Zero, BlendingFactor.Zero, BlendingFactor.One);
                break;
            case BlendMode.Screen:
                gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcColor, BlendingFactor.Zero,
                    BlendingFactor.One);
                break;
            default:
                // Alpha is weighted by One rather than SrcAlpha so that coverage builds up: 0.5
                // drawn over 0.5 gives 0.5 + 0.5 * 0.5 = 0.75.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha);
                break;
        }
    }

    public static void ApplyStencil(GL gl, StencilMode mode, int reference)
    {
        if (mode == StencilMode.None)
        {
            gl.Disable(EnableCap.StencilTest);
            // Colour writes may still be off from WriteMask or EraseMask, and disabling the
            // stencil test does not restore them.
            gl.ColorMask(true, true, true, true);
            return;
        }

        gl.Enable(EnableCap.StencilTest);
        gl.StencilMask(0xFF);
        switch (mode)
        {
            case StencilMode.WriteMask:
                gl.ColorMask(false, false, false, false);
                gl.StencilFunc(StencilFunction.Always, 1, 0xFF);
                // Drawn pixels that pass the depth test raise the stored count by one, up to 255,
                // so two overlapping masks leave 2 where they meet; EraseMask counts back down by
                // drawing the same shape.
                gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
                break;
            case StencilMode.EraseMask:
                gl.ColorMask(false, false, false, false);
                gl.StencilFunc(StencilFunction.Always, 0, 0xFF);
                gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Decr);
                break;
            case StencilMode.EqualToReference:
                gl.ColorMask(true, true, true, true);
                gl.StencilFunc(StencilFunction.Equal, reference, 0xFF);
                gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
                break;
            case StencilMode.InsideMask:
                gl.ColorMask(true, true, true, true);
                // GL compares the reference with the stored value in that order, so this passes
                // where 0 < stored, inside at least one mask.
                gl.StencilFunc(StencilFunction.Less, 0, 0xFF);
                gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
                break;
            default:
                gl.ColorMask(true, true, true, true);
                // The remaining modes draw only where the count is 0.
                gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
                gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
                break;
        }
    }
}
