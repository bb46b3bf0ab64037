namespace Vamtquist.Engine.Rendering;

/// <summary>
/// A renderer's place in one camera's order. Its rungs run from the outermost sorting group down to the renderer
/// itself; unused rungs are zero. Deeper nesting keeps the outermost and the innermost group.
/// </summary>
internal struct DrawItem
{
    public SortLevel Outer;
    public SortLevel Middle;
    public SortLevel Inner;

    /// <summary>The last tie-break: the renderer's creation order, so equal keys draw the same way every frame.</summary>
    public int Sequence;

    public Renderer Renderer;

    /// <summary>For a sprite mask with a sorting range: writes its mask at its back bound, erases it at its front.</summary>
    public StencilMode MaskOp;

    /// <summary>How masks affect it.</summary>
    public StencilMode Stencil;

    /// <summary>
    /// For a plain quad (most sprites), everything its draw needs, copied here so that drawing in order reads one
    /// array front to back instead of visiting every renderer again; otherwise the renderer emits itself.
    /// </summary>
    public bool HasQuad;

    /// <summary>Whether the quad's corners carry a colour other than white.</summary>
    public bool Tinted;

    /// <summary>The quad's slot in <see cref="QuadPool"/>.</summary>
    public int QuadSlot;

    public Material? Material;
    public Texture? Texture;
    public PropertySheet? Block;
}
