namespace Vamtquist.Engine;

/// <summary>What a draw does with the stencil buffer, which sprite masks fill.</summary>
public enum StencilMode
{
    None,

    /// <summary>Adds one where the mask's sprite is opaque enough; writes no colour.</summary>
    WriteMask,

    /// <summary>Takes one away where the mask's sprite is opaque enough, ending a mask's sorting range.</summary>
    EraseMask,

    /// <summary>Draws only where a mask has written.</summary>
    InsideMask,

    /// <summary>Draws only where no mask has written.</summary>
    OutsideMask,

    /// <summary>Draws only where the stencil holds a given value: the depth of masks that a material asks for.</summary>
    EqualToReference,
}
