namespace Vamtquist.Engine.Rendering;

/// <summary>The materials renderers fall back to; made again if someone destroys one.</summary>
internal static class DefaultMaterials
{
    private static Material? _sprite;
    private static Material? _blit;
    private static Material? _mask;

    public static Material Sprite => Get(ref _sprite, BuiltinShaders.Sprite, "Sprites-Default");

    public static Material Blit => Get(ref _blit, BuiltinShaders.Blit, "Blit");

    public static Material Mask => Get(ref _mask, BuiltinShaders.Mask, "SpriteMask");

    private static Material Get(ref Material? slot, Shader shader, string name)
    {
        if (EngineObject.IsAbsent(slot))
        {
            slot = new Material(shader) { Name = name };
        }

        return slot!;
    }
}
