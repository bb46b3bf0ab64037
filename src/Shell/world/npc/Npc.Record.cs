/*
 * Holds the unmanaged block through which the core passes an NPC's state to the shell. InitData
 * resets the pooled object and allocates the block, and Active then copies it into m_RepData on
 * each logic frame. From that copy come the direction, the position samples for m_PosFrame and the
 * cached values whose change marks tell the overlays to refresh. RemoveRepDataPtr must free the
 * block before InitData runs again, since ResetRecord only forgets the address.
 */
using System.Runtime.InteropServices;
using Vamtquist.AudioEngine;

namespace Vamtquist;

// The record shared with the core, set-up for one NPC, and the per-logic-frame copy.
public sealed unsafe partial class Npc
{
    public const int SoundEventMe = 1592;
    public const int SoundEventPlayer = 1720;
    public const int SoundEventNpc = 1593;

    /// <summary>The last copy of the shared block (all zero after set-up until the core writes it).</summary>
    public NpcRepresentData m_RepData;

    /// <summary>Address of the shared block; 0 when none.</summary>
    public nint m_RepDataPtr;

    /// <summary>
    /// Typed view of the address in m_RepDataPtr; the two are set and cleared together.
    /// </summary>
    public NpcRepresentData* m_pointer;

    // Values cached from the record, with the change marks the head overlays consume.
    public byte m_byActId;
    public int m_nActFrame;
    public int m_nTotalFrame;
    public long m_nCurHP;
    public long m_nMaxHP;
    public byte m_byCurBloodType;
    public byte m_byCurNameType;
    public byte m_byDoing;
    public bool _NeedUpdateBloodType;
    public bool _NeedUpdateNameType;
    public bool _NeedUpdateHP;

    public void CreatedRepDataPtr()
    {
        // An existing block is kept, because replacing it would lose the only address by which it
        // can be freed.
        if (m_RepDataPtr != 0)
        {
            return;
        }

        // Zeroed: the core may not have written every field by the time the shell first reads it.
        m_pointer = (NpcRepresentData*)NativeMemory.AllocZeroed(NpcRepresentData.Size);
        m_RepDataPtr = (nint)m_pointer;
    }

    /// <summary>
    /// The garbage collector does not manage this memory, so it has to be freed here. Clearing both
    /// fields makes a second call harmless, which matters because OnDestroyed runs OnRecycle again.
    /// </summary>
    public void RemoveRepDataPtr()
    {
        if (m_RepDataPtr != 0)
        {
            NativeMemory.Free((void*)m_RepDataPtr);
        }

        m_RepDataPtr = 0;
        m_pointer = null;
    }

    /// <summary>Prepares a spawned object for one core NPC and allocates its shared block.</summary>
    public void InitData(int nNpcID, int nResID, int nKind, bool bIsMe, int nBloodStyle, bool bShowShadow, int nTalkType)
    {
        m_nKind = nKind;
        m_bIsMe = bIsMe;
        m_nNpcID = nNpcID;
        m_nNpcResID = nResID;
        if (m_NpcResTemplate is null || m_NpcResTemplate.m_nResId != nResID)
        {
            m_NpcResTemplate = RepresentSetting.GetNpcRes(nResID);
        }

        SetLayerAndSound();
        m_PosFrame = new XPositionFrameBuffer();
        // Has to come before CreatedRepDataPtr, which allocates only while the address is 0, and
        // before InitRepresentMask, which reads the blood style stored here.
        ResetRecord(nBloodStyle, nTalkType);
        AskLuaForNames();
        float scale = m_NpcResTemplate?.m_fScale ?? 1;
        if (m_Transform is { } transform)
        {
            transform.LocalScale = new Vector3(scale, scale, 0);
        }

        InitRepresentMask(bShowShadow);
        CreatedRepDataPtr();
        ResetHeight();
    }

    private void SetLayerAndSound()
    {
        if (m_Object is not { } obj)
        {
            return;
        }

        // m_bIsMe is tested first, so the own character gets its own layer and sound even when its
        // kind is that of a player.
        obj.Layer = m_bIsMe ? GameDefine.MeLayer : IsPlayerKind() ? GameDefine.OtherPlayerLayer : GameDefine.NpcLayer;
        int sound = m_bIsMe ? SoundEventMe : IsPlayerKind() ? SoundEventPlayer : SoundEventNpc;
        // Before the audio module has started there is no bank to post to.
        if (AudioEngineManager.FindManager() is not null)
        {
            EventReference.PostEvent(sound, obj);
        }
    }

    private void ResetRecord(int nBloodStyle, int nTalkType)
    {
        m_byActId = 0;
        m_nActFrame = 0;
        m_RepData = default;
        _LogicDir = 170;
        m_byDoing = 0;
        m_fSizeSpeed = 0;
        m_nFightMode = 0;

        // Cleared, not freed: a pooled object's block was freed when it was recycled.
        m_RepDataPtr = 0;
        m_pointer = null;
        _Camp = 0;
        _CurrentColorID = 0;
        m_nMasterNpcID = 0;
        m_nSeries = 0;
        m_nBloodStyle = nBloodStyle;
        m_SpeStateTypeDict.Clear();
        m_bInTalkRange = false;
        m_bInBossHpRange = false;
        m_nTalkType = nTalkType;
        bRepresent = m_bIsMe;
        float size = m_NpcResTemplate?.m_fScale ?? 1;
        // Current and target size start equal and the speed is 0, so UpdateSize stays idle until
        // ChangeSize is called.
        m_fCurSize = size;
        m_fDstSize = size;
        m_bSelfYinShen = false;

        // A reused object starts as a fresh one would: no action, facing the default way.
        _CurAction = GameDefine.NpcAction.FightStand;
        // 170 / 16 is 10, which the table maps to LeftBottom.
        _CurRepresentDir = NpcDef.ToRepDir(_LogicDir);
        _CurAnimSpeed = 1;
        _LastSpeed = 0;
        _NeedUpdateAnimation = false;
        _NewNpcPos = Vector3.Zero;
        _NpcModelRootPos = Vector3.Zero;
        m_vePos = Vector3.Zero;
        // With the cached values at zero, the first record that differs raises its mark: 500 of
        // 500 health sets _NeedUpdateHP, while a blood type of 0 sets nothing.
        m_nCurHP = 0;
        m_nMaxHP = 0;
        m_byCurBloodType = 0;
        m_byCurNameType = 0;
        _hasNpcFrame = false;
        ResetOverlayFields();
    }

    private void AskLuaForNames()
    {
        // A missing Lua function gives level 0 or an empty name, as does a null name.
        m_nLevel = LuaTables.GetNpcLevel?.Invoke(m_nNpcID) ?? 0;
        m_nZongShiLevel = LuaTables.GetNpcZongShiLevel?.Invoke(m_nNpcID) ?? 0;
        m_szZongShiName = LuaTables.GetNpcZongShiName?.Invoke(m_nNpcID) ?? "";
        m_szFactionName = LuaTables.GetNpcFactionName?.Invoke(m_nNpcID) ?? "";
        m_byCurNameType = 0;
    }

    private void InitRepresentMask(bool bShowShadow)
    {
        int kind = m_nKind;
        // Kind 0 gets each piece that depends on this flag plus the foot effect; kind 9 gets no
        // foot effect, and a collider only if its template asks for one; kind 6 gets neither the
        // flag's pieces nor the foot effect, but still has head text.
        bool usual = kind is 0 or 1 or 9;
        SetInitialBit(NpcRepresentMask.Feature, true);
        SetInitialBit(NpcRepresentMask.Shadow, bShowShadow);
        SetInitialBit(NpcRepresentMask.HeadText, kind is not (5 or -1 or 7));
        SetInitialBit(NpcRepresentMask.BloodBar, m_nBloodStyle is 1 or 2 or 4);
        SetInitialBit(NpcRepresentMask.FlyText, usual);
        SetInitialBit(NpcRepresentMask.BodyEffect, usual);
        SetInitialBit(NpcRepresentMask.FootEffect, kind is 0 or 1);
        SetInitialBit(NpcRepresentMask.Sound, usual);
        SetInitialBit(NpcRepresentMask.Collider, kind is 0 or 1 || m_NpcResTemplate?.m_ShowBoxCollider == 1);
        SetInitialBit(NpcRepresentMask.Arrow, m_bIsMe);
        SetInitialBit(NpcRepresentMask.SkillCaster, m_bIsMe);
        SetInitialBit(NpcRepresentMask.FightRange, false);
        SetInitialBit(NpcRepresentMask.LockRange, false);
    }

    private void SetInitialBit(NpcRepresentMask bit, bool set)
    {
        SetRepresentMask(bit, set);
        // Written for cleared bits too, so that no build state from an earlier use remains.
        _RepresentState[bit] = NpcRepresentState.None;
    }

    /// <summary>One logic-frame step: the record's copy, then the action it asks for.</summary>
    public void Active()
    {
        ActiveAttribute();
        ActiveAction(false);
    }

    public void ActiveAttribute()
    {
        // Without a block the previous copy stays in use, and the steps below work on that.
        if (m_RepDataPtr != 0 && m_pointer != null)
        {
            m_RepData = *m_pointer;
        }

        if (m_RepData.m_nDir != _LogicDir)
        {
            ChangeLogicDir(m_RepData.m_nDir);
        }

        bool force = false;
        // Death and revival reset the position buffer and pass the new position with force set; in
        // other states it is passed as an ordinary sample.
        if (m_RepData.m_byDoing is (byte)KE_NPC_DOING.do_death or (byte)KE_NPC_DOING.do_revive)
        {
            m_PosFrame?.Reset();
            force = true;
        }

        // Logic units become world units: X 1600 gives 2, while Y 1600 gives 1, because Y has
        // twice as many units.
        m_PosFrame?.SetPosition(m_RepData.m_nX / 800f, m_RepData.m_nY / 1600f, m_RepData.m_nZ / 800f, force);
        CopyOverlayValues();
    }

    private void CopyOverlayValues()
    {
        if (m_RepData.m_byBloodType != m_byCurBloodType)
        {
            m_byCurBloodType = m_RepData.m_byBloodType;
            _NeedUpdateBloodType = true;
        }

        if (m_RepData.m_byNameType != m_byCurNameType)
        {
            m_byCurNameType = m_RepData.m_byNameType;
            _NeedUpdateNameType = true;
        }

        // One mark covers both numbers, so a change of the maximum alone also refreshes the bar.
        if (m_RepData.m_nCurHP != m_nCurHP || m_RepData.m_nMaxHP != m_nMaxHP)
        {
            m_nCurHP = m_RepData.m_nCurHP;
            m_nMaxHP = m_RepData.m_nMaxHP;
            _NeedUpdateHP = true;
        }

        m_byDoing = m_RepData.m_byDoing;
    }
}
