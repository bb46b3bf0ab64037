namespace Vamtquist.Engine.Text;

/// <summary>One glyph of one face of a font at one raster size, with the style that is synthesised on it.</summary>
internal readonly record struct GlyphKey(int FaceSlot, ushort GlyphId, int PixelSize, bool SynthBold, bool SynthItalic);
