namespace Vamtquist;

/// <summary>Plays a sprite sheet on a renderer by stepping its own material's texture window.</summary>
public sealed class AnimationUVTexture : UVSheetStepper
{
    // Reading a renderer's material gives it its own copy, so the sheet's asset stays as it is.
    protected override Material? Target => SceneObject.GetComponent<Renderer>()?.Material;
}
