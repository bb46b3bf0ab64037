namespace Vamtquist;

/// <summary>One cell of the emoji sheet: its lower-left corner and its side, in sheet texture coordinates.</summary>
public record struct EmojiInfo(float x, float y, float size);
