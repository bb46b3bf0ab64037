namespace Vamtquist;

/// <summary>How the image-effect shader blends; the numbers are what it reads.</summary>
public enum BlendSetOption
{
    Opaque = 0,
    BlendNormal = 1,
    BlendAdd = 2,
    Cutout = 3,
    BlendNormal_UI = 4,
    BlendAdd_UI = 5,
}

public enum TwoSideOption
{
    TwoSide = 0,
    Off = 2,
}

public enum StencilOption
{
    Off = 0,
    Equal = 4,
}
