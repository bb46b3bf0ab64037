namespace Vamtquist.Engine.Text;

/// <summary>What one UTF-16 unit of a text is to the layout.</summary>
internal enum UnitKind : byte
{
    /// <summary>A character with a glyph; no line breaks next to it unless the rules for Chinese allow one.</summary>
    Glyph,

    /// <summary>A breaking space: it advances, draws nothing, and a line may break after it.</summary>
    Space,

    Tab,

    LineBreak,

    /// <summary>Part of a rich-text tag: no width, nothing drawn.</summary>
    Tag,

    /// <summary>The second half of a surrogate pair, whose character is on the first half.</summary>
    Trail,

    /// <summary>A control or zero-width character.</summary>
    Invisible,
}
