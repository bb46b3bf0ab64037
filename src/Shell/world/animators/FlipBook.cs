namespace Vamtquist;

/// <summary>The frame change shared by the template flip-books: after each interval, the next sprite of a list.</summary>
internal static class FlipBook
{
    /// <summary>Adds the step's time; once an interval has passed shows the next sprite and returns true.</summary>
    public static bool Advance(ref float delta, float interval, float seconds, List<Sprite> sprites,
        SpriteRenderer? renderer, ref int next)
    {
        delta += seconds;
        if (delta < interval)
        {
            return false;
        }

        delta = 0;
        if (renderer is not null && next >= 0 && next < sprites.Count)
        {
            renderer.Sprite = sprites[next];
        }

        next = (next + 1) % sprites.Count;
        return true;
    }
}
