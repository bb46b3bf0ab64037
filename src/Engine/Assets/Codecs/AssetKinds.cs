namespace Vamtquist.Engine;

/// <summary>The kinds of stored asset that the engine and the content builder agree on.</summary>
public static class AssetKinds
{
    public const string Bytes = "bytes";
    public const string Text = "text";
    public const string Texture = "texture";
    public const string Sprite = "sprite";
    public const string Shader = "shader";
    public const string Material = "material";
    public const string Template = "template";
    public const string Scene = "scene";
    public const string Data = "data";
    public const string Manifest = "manifest";
}
