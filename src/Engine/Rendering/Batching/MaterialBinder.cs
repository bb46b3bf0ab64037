namespace Vamtquist.Engine.Rendering;

/// <summary>
/// Puts a material on the device: its program, blending, and inputs from the globals, then the material, then a
/// renderer's property block, each overriding the one before. The drawn texture is always unit 0, "_MainTex".
/// </summary>
internal static class MaterialBinder
{
    private const int MaxUnits = 16;

    private static readonly int MainTexId = Shader.PropertyToId("_MainTex");
    private static readonly int EnableClipRectId = Shader.PropertyToId("_EnableClipRect");
    private static readonly int ColorId = Shader.PropertyToId("_Color");

    /// <summary>
    /// False when the material's shader does not compile; nothing is drawn then. A batch of white vertices under
    /// a white "_Color" draws with the untinted variant, which multiplies by no colour at all.
    /// </summary>
    public static bool Apply(IGraphicsDevice device, Material material, Texture mainTexture, PropertySheet? block,
        in Matrix4x4 viewProjection, bool untinted = false)
    {
        var variant = material.ResolveVariant(device, IsClipped(material, block), untinted && IsWhite(material, block));
        if (variant is null)
        {
            return false;
        }

        device.UseProgram(variant.Program);
        device.SetBlend(material.Blend);
        if (variant.ViewProjection >= 0)
        {
            device.SetUniform(variant.ViewProjection, viewProjection);
        }

        // A program keeps its uniforms: a renderer's clip switch must not outlive its own draw.
        int clipSwitch = variant.Location(EnableClipRectId);
        if (clipSwitch >= 0)
        {
            device.SetUniform(clipSwitch, 0f);
        }

        int unit = 1;
        SetAll(device, variant, Shader.Globals, ref unit);
        SetAll(device, variant, material.Properties, ref unit);
        if (block is not null)
        {
            SetAll(device, variant, block, ref unit);
        }

        device.BindTexture(0, mainTexture.GetHandle(device));
        int main = variant.Location(MainTexId);
        if (main >= 0)
        {
            device.SetUniform(main, 0);
        }

        return true;
    }

    /// <summary>Whether "_EnableClipRect" is on, the renderer's block overriding the material and the globals.</summary>
    private static bool IsClipped(Material material, PropertySheet? block)
    {
        if (block is not null && block.TryGetFloat(EnableClipRectId, out float own))
        {
            return own > 0.5f;
        }

        if (material.Properties.TryGetFloat(EnableClipRectId, out float shared))
        {
            return shared > 0.5f;
        }

        return Shader.Globals.TryGetFloat(EnableClipRectId, out float global) && global > 0.5f;
    }

    /// <summary>Whether the tint "_Color" is plain white, the renderer's block overriding the material and the globals.</summary>
    private static bool IsWhite(Material material, PropertySheet? block)
    {
        if (block is not null && block.TryGetVector(ColorId, out var own))
        {
            return own == Vector4.One;
        }

        if (material.Properties.TryGetVector(ColorId, out var shared))
        {
            return shared == Vector4.One;
        }

        return Shader.Globals.TryGetVector(ColorId, out var global) && global == Vector4.One;
    }

    private static void SetAll(IGraphicsDevice device, ShaderVariant variant, PropertySheet sheet, ref int unit)
    {
        for (int i = 0; i < sheet.Count; i++)
        {
            ref readonly var entry = ref sheet[i];
            if (entry.Id == MainTexId)
            {
                continue;
            }

            int location = variant.Location(entry.Id);
            if (location < 0)
            {
                continue;
            }

            switch (entry.Kind)
            {
                case PropertyKind.Float:
                    device.SetUniform(location, entry.Value.X);
                    break;
                case PropertyKind.Int:
                    device.SetUniform(location, (int)entry.Value.X);
                    break;
                case PropertyKind.Vector:
                    device.SetUniform(location, entry.Value);
                    break;
                case PropertyKind.Matrix:
                    device.SetUniform(location, entry.Matrix);
                    break;
                case PropertyKind.Texture when unit < MaxUnits:
                    var texture = EngineObject.IsAbsent(entry.Texture) ? DefaultTextures.White : entry.Texture!;
                    device.BindTexture(unit, texture.GetHandle(device));
                    device.SetUniform(location, unit);
                    unit++;
                    break;
            }
        }
    }
}
