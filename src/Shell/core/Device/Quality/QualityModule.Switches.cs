/*
 * Keeps the player's display switches and toggles the frame-rate overlay. The four effect switches
 * write a preference whenever their value changes, and LoadEffectSwitches reads them back at the
 * end of LoadQualitySetting, even when the quality table is missing. Of the name switches, only
 * the faction-and-level one is stored.
 */
namespace Vamtquist;

// The player's display switches and the frame-rate overlay.
public sealed partial class QualityModule
{
    /// <summary>
    /// False until LoadEffectSwitches runs.
    /// </summary>
    internal static bool m_bShowCastEffect;
    internal static bool m_bShowMissileEffect;
    internal static bool m_bShowNPCMissileEffect;
    internal static bool m_bShowCollisionEffect;

    public static bool bShowCastEffect
    {
        get => m_bShowCastEffect;
        set => SetSwitch(ref m_bShowCastEffect, value, "ShowCastEffect");
    }

    public static bool bShowMissileEffect
    {
        get => m_bShowMissileEffect;
        set => SetSwitch(ref m_bShowMissileEffect, value, "ShowMissileEffect");
    }

    public static bool bShowNPCMissileEffect
    {
        get => m_bShowNPCMissileEffect;
        set => SetSwitch(ref m_bShowNPCMissileEffect, value, "ShowNPCMissileEffect");
    }

    public static bool bShowCollisionEffect
    {
        get => m_bShowCollisionEffect;
        set => SetSwitch(ref m_bShowCollisionEffect, value, "ShowCollisionEffect");
    }

    public static bool _ShowPlayerFactionAndLevel { get; set; }

    public static bool _ShowNpcLevelAndId { get; set; }

    public static bool _ShowPlayerInMiniMap { get; set; } = true;

    public static bool _NotShowTeamInMiniMap { get; set; }

    public static int IsShowMissileCollideRang { get; set; }

    public static DebugFPS? m_fpsDebug { get; set; }

    /// <summary>
    /// Takes the backing field by reference so that one helper serves all four properties; an
    /// unchanged value returns early and writes no preference.
    /// </summary>
    private static void SetSwitch(ref bool field, bool value, string key)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Preferences.SetInt(key, value ? 1 : 0);
    }

    private static void LoadEffectSwitches()
    {
        // An unset preference counts as on, and any stored number other than 1 counts as off.
        // Assigning through the property means a first run also stores the 1.
        bShowCastEffect = Preferences.GetInt("ShowCastEffect", 1) == 1;
        bShowMissileEffect = Preferences.GetInt("ShowMissileEffect", 1) == 1;
        bShowNPCMissileEffect = Preferences.GetInt("ShowNPCMissileEffect", 1) == 1;
        bShowCollisionEffect = Preferences.GetInt("ShowCollisionEffect", 1) == 1;
    }

    private static void InitNameSwitches()
    {
        _ShowPlayerFactionAndLevel = Preferences.GetInt("ShowPlayerFactionAndLevel", 0) == 1;
        // Not stored, so it is switched off at each initialisation.
        _ShowNpcLevelAndId = false;
    }

    public static void SetShowPlayerFactionAndLevel(bool on)
    {
        _ShowPlayerFactionAndLevel = on;
        Preferences.SetInt("ShowPlayerFactionAndLevel", on ? 1 : 0);
    }

    public static bool GetShowPlayerFactionAndLevel() => _ShowPlayerFactionAndLevel;

    public static void SetShowNpcLevelAndId(bool on) => _ShowNpcLevelAndId = on;

    public static bool GetShowNpcLevelAndId() => _ShowNpcLevelAndId;

    public static void SetShowMissileCollideRang(int value) => IsShowMissileCollideRang = value;

    /// <summary>The first call puts up the frame-rate overlay; each later one shows or hides it.</summary>
    public static void SwitchFPSCounterShowState()
    {
        // A destroyed overlay is treated like a missing one and built again.
        if (m_fpsDebug is null || m_fpsDebug.IsDestroyed)
        {
            var owner = new SceneObject("FPSCounter");
            // Lets the overlay outlive scene loads, so the later calls find the same component.
            owner.KeepAcrossLoads();
            m_fpsDebug = owner.AddComponent<DebugFPS>();
            return;
        }

        // Only flips the component; its scene object stays in place.
        m_fpsDebug.Enabled = !m_fpsDebug.Enabled;
    }
}
