namespace Vamtquist.Engine.Assets;

/// <summary>How a stored texture is sampled between texels.</summary>
internal enum TextureFilter : byte
{
    Point = 0,
    Bilinear = 1,
}
