namespace Vamtquist.Benchmarks.Sprites;

/// <summary>So many quads in a row, drawn from one texture.</summary>
internal readonly record struct TextureRun(int Texture, int Quads);
