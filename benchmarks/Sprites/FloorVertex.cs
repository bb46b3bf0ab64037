namespace Vamtquist.Benchmarks.Sprites;

/// <summary>A floor quad's corner: its place in clip space and its texture coordinate.</summary>
internal readonly record struct FloorVertex(Vector2 Position, Vector2 UV);

/// <summary>A tinted floor quad's corner: its place in clip space, its texture coordinate and its colour (RGBA8).</summary>
internal readonly record struct TintedFloorVertex(Vector2 Position, Vector2 UV, uint Colour);
