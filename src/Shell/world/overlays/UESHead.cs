/*
 * Shows one pooled head and passes its name, colour, title and honour calls on to the widgets
 * around it. A head starts with its name, guild line and honour title hidden and its title
 * cleared. UESHeadTextContrl then activates it on attaching, moves it through UpdatePosition, and
 * on parking deactivates it and calls OnRecycle. The name's visibility also sets fNameOffset,
 * which GetOffset adds to the offsets of the guild line and the title.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// One pooled head text: the name with its outline and the four title widgets around it. Every call to an absent
/// widget is skipped.
/// </summary>
[LuaExport]
public sealed class UESHead : Component
{
    public UITongTitle? _TongTitle;
    public UIHonorTitle? _HonorTitle;
    public UIChatTitle? _ChatTitle;
    public UITitle? _Title;
    public Label? _Name;
    public FontOutline? _NameOutline;
    public float fNameOffset;

    [NonSerialized]
    public UIRect? m_Rect;

    public void SetVisable(bool visible)
    {
        if (!visible)
        {
            // Cleared while the head is still active. Showing the head again does not bring the
            // effect back, so SetTitleBGEffect has to be called anew.
            ClearTitleBGEffect();
        }

        if (SceneObject.ActiveSelf != visible)
        {
            SceneObject.SetActive(visible);
        }
    }

    public void SetName(string text)
    {
        if (_Name is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(text))
        {
            _Name.Value = "";
            SetNameVisible(false);
            return;
        }

        SetNameVisible(true);
        _Name.Value = text;
        // These two are adjusted only once the new text is in place; an empty name returns earlier
        // and leaves them where they were.
        _HonorTitle?.AdjustPosition();
        _ChatTitle?.AdjustPosition();
    }

    public void SetNameVisible(bool visible)
    {
        _Name?.SceneObject.SetActive(visible);
        fNameOffset = visible ? 0.17f : 0;
    }

    public void SetNameOutlineVisible(bool visible)
    {
        if (_NameOutline is not null)
        {
            _NameOutline.Enabled = visible;
        }
    }

    /// <summary>A colour id above 0 colours the name and the guild line from the colour table.</summary>
    public void SetNameColor(int id)
    {
        if (id > 0)
        {
            SetNameColor(RepresentSetting.GetColorSet(id));
        }
    }

    public void SetNameColor(Color color)
    {
        _TongTitle?.SetTongColor(color);
        if (_Name is not null)
        {
            _Name.Color = color;
        }
    }

    /// <summary>
    /// A missing widget counts as 0: a shown name with neither guild line nor title gives 0.17, a
    /// hidden one 0.
    /// </summary>
    public float GetOffset() => fNameOffset + (_TongTitle?.GetOffset() ?? 0) + (_Title?.GetOffset() ?? 0);

    public void UpdatePosition(float x, float y) => OverlaySet.Place(m_Rect, x, y);

    /// <summary>A head going back to its pool returns its honour stars.</summary>
    public void OnRecycle() => _HonorTitle?.SetStar(0);

    public void SetTongTitle(string text) => _TongTitle?.SetTongTitle(text);

    public void SetTongVisible(bool visible) => _TongTitle?.SetTongVisible(visible);

    public void SetTitle(string title, int color, int top, int bottom, int outline, int alpha) =>
        _Title?.SetTitle(title, color, top, bottom, outline, alpha);

    public void ClearTitle() => _Title?.ClearTitle();

    public void SetTitleBGEffect(SkillAsset? asset, ResourceCacheData res)
    {
        if (_Title is null)
        {
            return;
        }

        // The old effect goes first, so replacing one does not rely on SetAsset to remove it.
        _Title.ClearTitleBGEffect();
        _Title.SetAsset(asset, res);
    }

    public void ClearTitleBGEffect() => _Title?.ClearTitleBGEffect();

    public void SetHonorTitle(string title, string colors) => _HonorTitle?.SetHonorTitle(title, colors);

    public void SetHonorVisible(bool visible) => _HonorTitle?.SetHonorVisible(visible);

    public void SetHonorTitleVisiable(bool visible) => _HonorTitle?.SetHonorVisible(visible);

    public void SetChatTitlePrefix(int id) => _ChatTitle?.SetChatTitlePrefix(id);

    protected override void OnCreated()
    {
        m_Rect = Transform as UIRect;
        SetNameVisible(false);
        _TongTitle?.SetTongVisible(false);
        _HonorTitle?.SetHonorVisible(false);
        _Title?.ClearTitle();
        // The quality level is read once, as the head is created; a later change does not reach
        // existing heads through this code.
        if (QualityModule._currentQuality is QualityModule.Quality.VeryLow or QualityModule.Quality.Low
            or QualityModule.Quality.None)
        {
            _Title?.SetTitleOutlineVisible(false);
            _TongTitle?.SetTongOutlineVisible(false);
            SetNameOutlineVisible(false);
            _HonorTitle?.SetOutlineVisible(false);
        }
    }
}
