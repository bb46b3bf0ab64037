namespace Vamtquist.ContentBuilder.Importers;

/// <summary>A sprite's source image and the rectangle of it left after trimming transparent borders.</summary>
internal sealed class TrimmedSprite
{
    public TrimmedSprite(string name, string source, RgbaImage image)
    {
        Name = name;
        Source = source;
        Image = image;
        (TrimX, TrimY, Width, Height) = image.OpaqueBounds();
    }

    /// <summary>The sprite's asset name.</summary>
    public string Name { get; }

    public string Source { get; }

    /// <summary>The untrimmed image.</summary>
    public RgbaImage Image { get; }

    public int TrimX { get; }

    public int TrimY { get; }

    public int Width { get; }

    public int Height { get; }
}
