namespace Vamtquist.Engine.UI;

/// <summary>One graphic in a canvas's drawing, with the group, clip and stencil scopes it sits in.</summary>
internal struct DrawEntry
{
    public Graphic Graphic;

    /// <summary>Index of its innermost group scope, or -1.</summary>
    public int Group;

    /// <summary>Index of its innermost rectangle-mask scope, or -1.</summary>
    public int Clip;

    /// <summary>Whether a stencil mask above it limits it.</summary>
    public bool InsideStencil;

    /// <summary>Whether this entry is a stencil mask's own graphic writing the mask.</summary>
    public bool WritesStencil;
}
