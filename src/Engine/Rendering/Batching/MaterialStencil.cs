namespace Vamtquist.Engine.Rendering;

/// <summary>
/// The stencil test of a material whose shader names a comparison property: with the comparison "equal" (4) it
/// draws only where the stencil holds the reference value, wherever the graphic sits; with "off" (0) or any other
/// value the masks above the graphic decide, as for every other material.
/// </summary>
internal static class MaterialStencil
{
    /// <summary>The comparison value that asks for an equal stencil.</summary>
    public const int Equal = 4;

    internal static StencilMode Resolve(Material material, StencilMode masks, out int reference)
    {
        reference = 0;
        var shader = material.Shader;
        if (shader.StencilCompareId < 0 || (int)material.GetFloat(shader.StencilCompareId) != Equal)
        {
            return masks;
        }

        reference = Math.Clamp((int)material.GetFloat(shader.StencilReferenceId), 0, 255);
        return StencilMode.EqualToReference;
    }
}
