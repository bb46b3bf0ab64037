/*
 * Attaches a bar from UESNpcBloodBarSet when it should show and detaches it when it should not, so
 * _BloodBarUI is null whenever none is attached. The setters for colour, ride and sit store their
 * value first and then pass it to the bar if there is one; health and series are read from the
 * NPC's own fields. RestoreBloodBar pushes these values into a new bar, which is why setters may
 * be called at any time. Anchor and height are kept apart from the bar, because the viewport test
 * needs them before one exists.
 */
namespace Vamtquist;

// The blood bar over an NPC: attached from its canvas while shown; every value it shows is kept here so that a
// fresh attach restores it.
public sealed partial class Npc
{
    public UESBloodBar? _BloodBarUI;
    public bool _RideVisable;
    public bool _SitVisable;
    public bool _IsFriend;
    public Vector3 _BloodBarSlotPosition;
    public float fBloodBarHeight;
    public NpcBloodType _BloodType;

    public bool IsFriend => _IsFriend;

    public NpcBloodType BloodType => _BloodType;

    public void CreateBloodBar()
    {
        if (!HasRepresentMask(NpcRepresentMask.BloodBar))
        {
            return;
        }

        SetRepresentState(NpcRepresentMask.BloodBar, NpcRepresentState.Creating);
        BloodBar_ResetHeight();
        SetRepresentState(NpcRepresentMask.BloodBar, NpcRepresentState.Ready);
        // For an NPC without a bar these calls matter for what they store: colour type, friend
        // flag, ride and sit state. Health and series reach only an attached bar.
        BloodBar_SetHP(m_nCurHP, m_nMaxHP);
        BloodBar_SetColorType((NpcBloodType)m_byCurBloodType);
        BloodBar_SetSeries(SeriesIcon());
        BloodBar_SetRideVisable(_RideVisable);
        BloodBar_SetSitVisable(_SitVisable);
        if (m_bIsMe)
        {
            RestoreBloodBar();
        }
    }

    public void RestoreBloodBar()
    {
        // An attached bar is only made visible; its values are already current because the setters
        // write through to it.
        if (_BloodBarUI is { } attached)
        {
            attached.SetVisable(true);
            return;
        }

        _BloodBarUI = UESNpcBloodBarSet.Attach(m_nBloodStyle, m_nKind, m_bIsMe, slot);
        if (_BloodBarUI is not { } bar)
        {
            return;
        }

        // Fill gives a share from the two numbers: 30 of 120 is 0.25, and a maximum of 0 gives 0.
        bar.SetPercent(Fill(m_nCurHP, m_nMaxHP));
        bar.SetColor(BloodBar_ColorType2Color(_BloodType));
        bar.SetSeries(SeriesIcon());
        bar.SetRideVisable(_RideVisable);
        bar.SetSitVisable(_SitVisable);
    }

    public void ClearBloodBar()
    {
        if (_BloodBarUI is not null)
        {
            // Style, kind, own-player flag and slot identify the bar to the set, so they must
            // match those passed to Attach.
            UESNpcBloodBarSet.Detach(m_nBloodStyle, m_nKind, m_bIsMe, slot);
            _BloodBarUI = null;
        }
    }

    public void BloodBar_SetVisable(bool visible)
    {
        if (!HasRepresentMask(NpcRepresentMask.BloodBar))
        {
            return;
        }

        if (visible)
        {
            RestoreBloodBar();
        }
        else
        {
            ClearBloodBar();
        }
    }

    public bool BloodBar_IsInViewport() =>
        HasRepresentMask(NpcRepresentMask.BloodBar) && IsInViewport(_BloodBarSlotPosition);

    public void BloodBar_ResetHeight()
    {
        if (!HasRepresentMask(NpcRepresentMask.BloodBar))
        {
            return;
        }

        // A missing template gives a height of 0, which puts the anchor at the NPC's own position.
        fBloodBarHeight = (IsRiding() ? m_NpcResTemplate?.m_BloodBarRidePos.Y : m_NpcResTemplate?.m_BloodBarPos.Y) ?? 0;
        Vector3 at = m_Transform?.Position ?? Vector3.Zero;
        _BloodBarSlotPosition = at with { Y = at.Y + fBloodBarHeight };
    }

    /// <summary>The fill, and the boss-health report of special NPCs, bar or no bar.</summary>
    public void SetHP(long current, long maximum)
    {
        BloodBar_SetHP(current, maximum);
        // A health of 0 is still reported, so the scripts hear of a death; negative values are
        // not.
        if (m_bNotifyBossHP && current >= 0 && m_nBloodStyle == (int)BloodStyle.blood_style_special)
        {
            CppModule.EventNotify(10323, m_nNpcID, current, maximum);
        }
    }

    public void BloodBar_SetHP(long current, long maximum) => _BloodBarUI?.SetPercent(Fill(current, maximum));

    public void BloodBar_SetMP(long current, long maximum) => _BloodBarUI?.SetPercentMP(Fill(current, maximum));

    public void BloodBar_SetColorType(NpcBloodType type)
    {
        _BloodType = type;
        Color color = BloodBar_ColorType2Color(type);
        _BloodBarUI?.SetColor(color);
    }

    public Color BloodBar_ColorType2Color(NpcBloodType type)
    {
        // The conversion also refreshes _IsFriend, so calling it for the colour alone changes what
        // IsFriend returns.
        _IsFriend = type is NpcBloodType.emNPC_BLOOD_FRIEND or NpcBloodType.emNPC_BLOOD_TEAM_PLAYER;
        return RepresentSetting.GetBloodColor(type);
    }

    public void BloodBar_SetSeries(int series) => _BloodBarUI?.SetSeries(series);

    public void BloodBar_SetRideVisable(bool visible)
    {
        // A one-shot static request: the first call that finds it set clears it and shows the
        // riding state whatever was passed in.
        if (NpcManager.m_MeRideState)
        {
            NpcManager.m_MeRideState = false;
            visible = true;
        }

        _RideVisable = visible;
        _BloodBarUI?.SetRideVisable(visible);
    }

    public void BloodBar_SetSitVisable(bool visible)
    {
        _SitVisable = visible;
        _BloodBarUI?.SetSitVisable(visible);
    }

    /// <summary>Players show no series icon.</summary>
    private int SeriesIcon() => IsPlayerKind() ? -1 : m_nSeries - 1;

    /// <summary>A maximum of 0 (or less) gives an empty fill.</summary>
    private static float Fill(long current, long maximum) => maximum > 0 ? (float)current / maximum : 0;

    private static bool IsInViewport(Vector3 world)
    {
        // Without a scene camera nothing counts as in view, so callers detach their overlays.
        // Points exactly on the edge, 0 or 1, are inside.
        if (WorldScene.SceneCamera() is not { } camera)
        {
            return false;
        }

        Vector3 v = camera.WorldToViewportPoint(world);
        return v.X is >= 0 and <= 1 && v.Y is >= 0 and <= 1;
    }
}
