namespace Vamtquist.Engine;

/// <summary>How a texture is sampled outside the 0-1 range of coordinates.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
