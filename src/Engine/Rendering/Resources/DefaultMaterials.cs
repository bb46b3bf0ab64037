namespace Vamtquist.Engine.Rendering;

/// <summary>The materials renderers fall back to; made again if someone destroys one.</summary>
internal static class DefaultMaterials
{
    private static Material? _sprite;
    private static Material? _blit;
    private static Material? _mask;

    // Read on every draw of an unset material, so the live case is one field test.
    public static Material Sprite => _sprite is { IsDestroyed: false } live ? live : Make(ref _sprite, BuiltinShaders.SpriteName);

    public static Material Blit => _blit is { IsDestroyed: false } live ? live : Make(ref _blit, BuiltinShaders.BlitName);

    public static Material Mask => _mask is { IsDestroyed: false } live ? live : Make(ref _mask, BuiltinShaders.MaskName);

    private static Material Make(ref Material? slot, string shaderName)
    {
        slot = new Material(BuiltinShaders.Get(shaderName)) { Name = shaderName };
        return slot;
    }
}
