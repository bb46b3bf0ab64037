namespace Vamtquist.Engine;

/// <summary>Where the fixed-size screen lies in a window of another size: scaled to fit, centred, with bars.</summary>
public static class Letterbox
{
    /// <summary>The screen's rectangle in window pixels, from the window's bottom-left corner, in whole pixels.</summary>
    public static Rect Fit(int screenWidth, int screenHeight, int windowWidth, int windowHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
        {
            return new Rect(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        }

        double scale = Math.Min((double)windowWidth / screenWidth, (double)windowHeight / screenHeight);
        int width = Math.Clamp((int)Math.Round(screenWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)Math.Round(screenHeight * scale), 1, windowHeight);
        int x = (windowWidth - width) / 2;
        int y = (windowHeight - height) / 2;
        return new Rect(x, y, width, height);
    }

    /// <summary>
    /// A window point (pixels, y up from the bottom) as a point of the screen; outside the screen when it lies
    /// on a bar.
    /// </summary>
    public static Vector2 WindowToScreen(Vector2 windowPoint, int screenWidth, int screenHeight, int windowWidth,
        int windowHeight)
    {
        var fit = Fit(screenWidth, screenHeight, windowWidth, windowHeight);
        if (fit.Width <= 0 || fit.Height <= 0)
        {
            return windowPoint;
        }

        return new Vector2((windowPoint.X - fit.X) * screenWidth / fit.Width, (windowPoint.Y - fit.Y) * screenHeight / fit.Height);
    }
}
