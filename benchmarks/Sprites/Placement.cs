namespace Vamtquist.Benchmarks.Sprites;

/// <summary>
/// Where sprite i sits and how it moves, in world units from the screen's centre; the engine scene, the floor and
/// the other engine's child all follow it, so it knows no engine.
/// </summary>
internal static class Placement
{
    /// <summary>Screen pixels a world unit, as the engine's sprites have by default.</summary>
    public const float PixelsPerUnit = 100;

    public static Vector3 Home(int i, int screenWidth, int screenHeight)
    {
        const int columns = 100;
        float spanX = (screenWidth - 40) / PixelsPerUnit;
        float spanY = (screenHeight - 40) / PixelsPerUnit;
        int rows = 50;
        float x = ((i % columns) + 0.5f) / columns;
        float y = ((i / columns % rows) + 0.5f) / rows;
        return new Vector3((x - 0.5f) * spanX, (y - 0.5f) * spanY, 0);
    }

    /// <summary>Three sorting orders, interleaved across the field.</summary>
    public static int Order(int i) => i % 3;

    /// <summary>The sprites in the order the engine draws them: by sorting order, then by creation.</summary>
    public static int[] DrawOrder(int count)
    {
        var order = new int[count];
        int at = 0;
        for (int sortingOrder = 0; sortingOrder < 3; sortingOrder++)
        {
            for (int i = 0; i < count; i++)
            {
                if (Order(i) == sortingOrder)
                {
                    order[at++] = i;
                }
            }
        }

        return order;
    }

    public static Vector3 At(Vector3 home, int i, int frame)
    {
        float phase = (frame * 0.05f) + (i * 0.37f);
        return home + new Vector3(MathF.Sin(phase) * 0.1f, MathF.Cos(phase) * 0.1f, 0);
    }
}
