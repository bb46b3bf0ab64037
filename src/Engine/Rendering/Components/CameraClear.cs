namespace Vamtquist.Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    /// <summary>The background colour, and the stencil.</summary>
    SolidColor,

    /// <summary>Only the stencil: it draws over what earlier cameras drew.</summary>
    DepthOnly,

    Nothing,
}
