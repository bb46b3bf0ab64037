namespace Vamtquist.Engine;

/// <summary>
/// One generated line: the index of its first UTF-16 unit, its height, the y of its top, and the space below it that
/// line spacing adds before the next line, all in generator units.
/// </summary>
public record struct TextLine(int StartCharIndex, float Height, float TopY, float Leading);
