namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>Components 0..1, opaque.</summary>
    public void Label_SetColor(string key, float r, float g, float b)
    {
        if (GetText(key) is { } label)
        {
            label.Color = new Color(r, g, b, 1);
        }
    }

    /// <summary>Components 0..255.</summary>
    public void Sprite_SetColor(string key, float r, float g, float b, float a)
    {
        if (GetImage(key) is { } image)
        {
            image.Color = new Color(r / 255, g / 255, b / 255, a / 255);
        }
    }

    /// <summary>Fades the image's alpha from where it is to end / 255 in scaled seconds; the start is not used.</summary>
    public void Sprite_SetAlphaAnimation(string key, float start, float end, float duration) =>
        GetImage(key)?.CrossFadeAlpha(end / 255, duration, ignoreTimeScale: false);

    public void Sprite_SetEnable(string key, bool enable)
    {
        if (GetImage(key) is { } image)
        {
            image.Enabled = enable;
        }
    }

    public void Sprite_SetFill(string key, float amount)
    {
        if (GetImage(key) is { } image)
        {
            image.FillAmount = amount;
        }
    }

    /// <summary>Sets the fill to the start at once, then tweens it to the end over the duration in seconds.</summary>
    public void Sprite_SetFillAmount(string key, float start, float end, float duration, bool delayed)
    {
        if (GetImage(key) is not { } image)
        {
            return;
        }

        image.FillAmount = start;
        if (delayed && RetargetDelayedFill(image, end))
        {
            return;
        }

        Tweens.Fill(image, end, duration);
    }

    public void Sprite_SetNativeSize(string key) => GetImage(key)?.SetNativeSize();

    public void Sprite_SetSize(string key, float width, float height)
    {
        if (GetImage(key) is { } image)
        {
            image.Rect.SizeDelta = new Vector2(width, height);
        }
    }

    /// <summary>Shows a sprite Lua already holds; no asset reference is taken.</summary>
    public void Sprite_SetSpriteImage(string key, Sprite? sprite, bool isOverride)
    {
        if (GetImage(key) is not { } image)
        {
            return;
        }

        if (isOverride)
        {
            image.OverrideSprite = sprite;
        }
        else
        {
            image.Sprite = sprite;
        }
    }

    public void RawImage_SetImage(string key, Texture? texture)
    {
        if (GetRawImage(key) is { } raw)
        {
            raw.Texture = texture;
        }
    }

    /// <summary>A delayed fill that has not begun takes the new end instead of a second tween.</summary>
    // A fill animation still waiting for its delay only takes the new target.
    private static bool RetargetDelayedFill(Image image, float end)
    {
        if (image.GetComponent<UIProgressTweenAnimation>() is not { bIsDone: false } waiting)
        {
            return false;
        }

        waiting.endValue = end;
        return true;
    }
}
