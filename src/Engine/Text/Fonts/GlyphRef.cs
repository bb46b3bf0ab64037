namespace Vamtquist.Engine.Text;

/// <summary>The face and glyph that draw one character in one style, independent of size.</summary>
internal readonly record struct GlyphRef(int FaceSlot, ushort GlyphId, bool SynthBold, bool SynthItalic)
{
    public GlyphKey At(int pixelSize) => new(FaceSlot, GlyphId, pixelSize, SynthBold, SynthItalic);
}
