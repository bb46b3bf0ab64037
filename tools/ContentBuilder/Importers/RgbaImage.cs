namespace Vamtquist.ContentBuilder.Importers;

/// <summary>Unpremultiplied RGBA8 pixels, row 0 at the bottom, as the engine stores textures.</summary>
internal sealed record RgbaImage(int Width, int Height, byte[] Pixels)
{
    public static RgbaImage Blank(int width, int height) => new(width, height, new byte[width * height * 4]);

    public byte Alpha(int x, int y) => Pixels[(((y * Width) + x) * 4) + 3];

    /// <summary>
    /// The smallest rectangle that holds every pixel that is not fully transparent; a 1x1 corner for an image
    /// with none, so every sprite keeps some area.
    /// </summary>
    public (int X, int Y, int Width, int Height) OpaqueBounds()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Alpha(x, y) != 0)
                {
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        return maxX < 0 ? (0, 0, 1, 1) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>Copies a rectangle of this image into another at a place.</summary>
    public void CopyTo(RgbaImage target, int sourceX, int sourceY, int width, int height, int targetX, int targetY)
    {
        for (int row = 0; row < height; row++)
        {
            Pixels.AsSpan(((((sourceY + row) * Width) + sourceX) * 4), width * 4)
                .CopyTo(target.Pixels.AsSpan((((targetY + row) * target.Width) + targetX) * 4));
        }
    }
}
