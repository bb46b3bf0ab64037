using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>One pooled blood bar: a health fill, an optional mana fill, a series icon and ride and sit icons.</summary>
[LuaExport]
public sealed class UESBloodBar : Component
{
    public Image? m_Blood;
    public Image? m_Series;
    public Image? _Ride;
    public Image? _Sit;
    public Image? m_MP;
    public Sprite?[] _SeriesSprites = [];

    [NonSerialized]
    public UIRect? m_Rect;

    /// <summary>Hiding parks the bar off screen; showing waits for the next placement.</summary>
    public void SetVisable(bool visible)
    {
        if (!visible && m_Rect is not null)
        {
            m_Rect.AnchoredPosition = new Vector2(RepresentSetting.OutOfScreen.X, RepresentSetting.OutOfScreen.Y);
        }
    }

    public void SetPercent(float percent)
    {
        if (m_Blood is not null)
        {
            m_Blood.FillAmount = percent;
        }
    }

    public void SetPercentMP(float percent)
    {
        if (m_MP is not null)
        {
            m_MP.FillAmount = percent;
        }
    }

    /// <summary>The health fill takes the colour, the mana fill colour set 306.</summary>
    public void SetColor(Color color)
    {
        if (m_Blood is not null)
        {
            m_Blood.Color = color;
        }

        if (m_MP is not null)
        {
            m_MP.Color = RepresentSetting.GetColorSet(306);
        }
    }

    /// <summary>A series without a sprite, like a negative one, hides the icon.</summary>
    public void SetSeries(int n)
    {
        if (m_Series is null)
        {
            return;
        }

        bool show = n >= 0 && n < _SeriesSprites.Length;
        if (show)
        {
            m_Series.Sprite = _SeriesSprites[n];
        }

        m_Series.SceneObject.SetActive(show);
    }

    public void SetRideVisable(bool visible) => _Ride?.SceneObject.SetActive(visible);

    public void SetSitVisable(bool visible) => _Sit?.SceneObject.SetActive(visible);

    public void UpdatePosition(float x, float y) => OverlaySet.Place(m_Rect, x, y);

    protected override void OnCreated()
    {
        m_Rect = Transform as UIRect;
        SetVisable(false);
    }
}
