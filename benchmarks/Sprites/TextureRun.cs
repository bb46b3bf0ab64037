namespace Vamtquist.Benchmarks.Sprites;

/// <summary>
/// So many quads in a row, drawn from one texture; a tinted run takes its quads from the tinted corners and
/// multiplies the texture by their colour, a plain one takes them from the plain corners.
/// </summary>
internal readonly record struct TextureRun(int Texture, int Quads, bool Tinted = false);
