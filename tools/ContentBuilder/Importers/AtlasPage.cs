namespace Vamtquist.ContentBuilder.Importers;

/// <summary>One packed atlas texture and where each sprite lies on it (bottom-left corners, y up).</summary>
internal sealed record AtlasPage(RgbaImage Image, Dictionary<TrimmedSprite, (int X, int Y)> Placements);
