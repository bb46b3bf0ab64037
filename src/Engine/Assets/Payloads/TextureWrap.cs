namespace Vamtquist.Engine.Assets;

/// <summary>How a stored texture is sampled outside 0 to 1.</summary>
internal enum TextureWrap : byte
{
    Clamp = 0,
    Repeat = 1,
}
