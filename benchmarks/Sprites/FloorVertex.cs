namespace Vamtquist.Benchmarks.Sprites;

/// <summary>A floor quad's corner: its place in clip space and its texture coordinate.</summary>
internal readonly record struct FloorVertex(Vector2 Position, Vector2 UV);
