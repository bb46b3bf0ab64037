using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A component for effect objects that follow a target and report their end: while the end flag is set, the
/// registered callback is called every frame with this component and its parameter.
/// </summary>
[LuaExport]
public sealed class EffectPlay : Component
{
    /// <summary>Called with the effect and the parameter given at registration.</summary>
    public delegate void OnEffectPlayEndEvent(EffectPlay GameObj, object? Param);

    static EffectPlay() => EngineSession.JoinWithStartValues(typeof(EffectPlay));

    public static int maxEffectId;

    [NonSerialized]
    public bool bIsPlayEnd;

    [NonSerialized]
    public Transform? m_Target;

    [NonSerialized]
    public int m_nFollowNpc;

    [NonSerialized]
    public int npcId;

    [NonSerialized]
    public object?[]? m_OnEndEvent;

    [NonSerialized]
    public int effectId;

    public void InitInfo()
    {
        if (m_OnEndEvent is not null)
        {
            return;
        }

        m_OnEndEvent = new object?[2];
        m_Target = null;
        m_nFollowNpc = 0;
        bIsPlayEnd = false;
    }

    public void RegisterEndCallback(OnEffectPlayEndEvent callback, object? Param)
    {
        InitInfo();
        m_OnEndEvent![0] = callback;
        m_OnEndEvent[1] = Param;
    }

    public void ClearEffectPlay(bool bReset)
    {
        if (!bReset)
        {
            return;
        }

        m_Target = null;
        m_nFollowNpc = 0;
        m_OnEndEvent = new object?[2];
        bIsPlayEnd = false;
    }

    public bool IsPlayEnd() => bIsPlayEnd;

    protected override void OnCreated()
    {
        effectId = maxEffectId++;
        InitInfo();
    }

    protected override void OnFrame()
    {
        if (m_Target is { IsDestroyed: false } target)
        {
            Transform.Position = target.Position;
        }

        if (bIsPlayEnd && m_OnEndEvent?[0] is OnEffectPlayEndEvent callback)
        {
            callback(this, m_OnEndEvent[1]);
        }
    }

    protected override void OnReleased() => m_OnEndEvent = null;
}
