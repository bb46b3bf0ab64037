namespace Vamtquist.Engine;

/// <summary>The weight and slant asked of a font; a face that lacks one has it synthesised.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}
