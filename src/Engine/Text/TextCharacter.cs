namespace Vamtquist.Engine;

/// <summary>
/// Where one UTF-16 unit of the text sits: the pen position before it (x, and y at its line's top) and its advance.
/// Tags, line breaks and the second half of a surrogate pair have no width.
/// </summary>
public record struct TextCharacter(Vector2 CursorPosition, float Width);
