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

    /// <summary>A colour of the UI colour table; a name missing from the table is an error.</summary>
    public void Label_SetColorByName(string key, string name)
    {
        if (GetText(key) is { } label)
        {
            label.Color = NamedColour(name);
        }
    }

    /// <summary>A colour of the colour-set table; white for an id it lacks.</summary>
    public void Label_SetColorByID(string key, int id)
    {
        if (GetText(key) is { } label)
        {
            label.Color = RepresentSetting.GetColorSet(id);
        }
    }

    public void Sprite_SetColorByName(string key, string name)
    {
        if (GetImage(key) is { } image)
        {
            image.Color = NamedColour(name);
        }
    }

    public void Sprite_SetColorByID(string key, int id)
    {
        if (GetImage(key) is { } image)
        {
            image.Color = RepresentSetting.GetColorSet(id);
        }
    }

    /// <summary>Colours the image itself by colour id.</summary>
    public void UESOutline_SetGlowColor(string key, int id) => Sprite_SetColorByID(key, id);

    public void UESOutline_SetOutlineColor(string key, int id)
    {
    }

    public void UESFontOutline_SetColor(string key, int id)
    {
        if (Find<FontOutline>(key) is { } outline)
        {
            outline.EffectColor = RepresentSetting.GetColorSet(id);
        }
    }

    public void UESFontOutline_SetEffectDistance(string key, float x, float y)
    {
        if (Find<FontOutline>(key) is { } outline)
        {
            outline.EffectDistance = new Vector2(x, y);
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

    private static Color NamedColour(string name) =>
        (RepresentSetting.m_ColorDefine ?? throw new KeyNotFoundException("The UI colour table is not loaded."))[name];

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
