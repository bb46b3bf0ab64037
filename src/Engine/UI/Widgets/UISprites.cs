namespace Vamtquist.Engine;

/// <summary>Plain sprites drawn in code for widgets made without art: a rounded box for slicing, and a disc.</summary>
public static class UISprites
{
    private static Sprite? _box;
    private static Sprite? _disc;

    /// <summary>A white 32-pixel box with corners of radius 8 and a 10-pixel border for nine-slicing.</summary>
    public static Sprite Box
    {
        get
        {
            if (EngineObject.IsAbsent(_box))
            {
                var texture = Draw(32, (x, y) => Corner(x, y, 32, 8));
                _box = Sprite.Create(texture, new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100, new Vector4(10, 10, 10, 10));
                _box.Name = "UI box";
            }

            return _box!;
        }
    }

    /// <summary>A white disc 32 pixels across.</summary>
    public static Sprite Disc
    {
        get
        {
            if (EngineObject.IsAbsent(_disc))
            {
                var texture = Draw(32, static (x, y) => Math.Clamp(16f - MathF.Sqrt(((x - 15.5f) * (x - 15.5f)) + ((y - 15.5f) * (y - 15.5f))), 0, 1));
                _disc = Sprite.FromTexture(texture);
                _disc.Name = "UI disc";
            }

            return _disc!;
        }
    }

    private static float Corner(int x, int y, int size, float radius)
    {
        float dx = Math.Max(Math.Max(radius - x - 0.5f, x + 0.5f - (size - radius)), 0);
        float dy = Math.Max(Math.Max(radius - y - 0.5f, y + 0.5f - (size - radius)), 0);
        return Math.Clamp(radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0, 1);
    }

    private static Texture Draw(int size, Func<int, int, float> alpha)
    {
        var texture = new Texture(size, size) { Name = "UI sprite" };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, new Color(1, 1, 1, alpha(x, y)));
            }
        }

        texture.Apply();
        return texture;
    }
}
