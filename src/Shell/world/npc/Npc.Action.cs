/*
 * Separates deciding from playing. ActiveAction and ChangeLogicDir derive _CurAction,
 * _CurAnimSpeed and _CurRepresentDir, and raise _NeedUpdateAnimation when the drawn parts have to
 * follow. UpdateAnimation later sees the flag and, if the look is ready, calls the _ActionFuncMap
 * entry, which goes through StartAction to DoAction, where the flag is cleared. A look that
 * finishes loading calls the entry directly with force. InitActionMap has to run before either,
 * since an empty entry is silently skipped.
 */
namespace Vamtquist;

// Choosing the action and its speed from the record, the direction, and starting an action on every drawn part.
public sealed partial class Npc
{
    public GameDefine.NpcAction _CurAction;
    public GameDefine.Direction _CurRepresentDir;
    public float _CurAnimSpeed = 1;
    public int _LastSpeed;
    public int _LogicDir;
    public bool _NeedUpdateAnimation;

    /// <summary>One entry per action, each starting it on this object with a force flag.</summary>
    public readonly Action<bool>?[] _ActionFuncMap = new Action<bool>?[(int)GameDefine.NpcAction.Count];

    public void InitActionMap()
    {
        _ActionFuncMap[(int)GameDefine.NpcAction.FightStand] = FightStand;
        _ActionFuncMap[(int)GameDefine.NpcAction.FightRun] = FightRun;
        _ActionFuncMap[(int)GameDefine.NpcAction.Wound] = Wound;
        _ActionFuncMap[(int)GameDefine.NpcAction.Die] = Die;
        _ActionFuncMap[(int)GameDefine.NpcAction.Attack1] = Attack1;
        _ActionFuncMap[(int)GameDefine.NpcAction.Attack2] = Attack2;
        _ActionFuncMap[(int)GameDefine.NpcAction.Magic] = Magic;
        _ActionFuncMap[(int)GameDefine.NpcAction.SitDown] = SitDown;
        _ActionFuncMap[(int)GameDefine.NpcAction.JunpFly] = JunpFly;
    }

    /// <summary>Chooses action and animation speed from the copied record; forced once all parts have loaded.</summary>
    public void ActiveAction(bool bForce)
    {
        byte act = m_RepData.m_byActId;
        if (m_NpcResTemplate is null || act is < 1 or > 11)
        {
            return;
        }

        // A new start is recognised by another action id, a stored frame of 0, a frame that ran
        // backwards (stored 8, record 2) or a new speed. The last matters because the run
        // animation's pace depends on it.
        bool changed = m_byActId != act || m_nActFrame == 0 || m_RepData.m_nActFrame < m_nActFrame
            || _LastSpeed != m_RepData.m_nSpeed;
        if (changed || bForce)
        {
            _LastSpeed = m_RepData.m_nSpeed;
            SetAnimSpeed(AnimSpeedOf((GameDefine.KE_NPC_ACTION)act));
            ChooseAction((GameDefine.KE_NPC_ACTION)act);
            // No longer matches the record's frame, so the block below stores the new one.
            m_nActFrame = -1;
            m_nTotalFrame = m_RepData.m_nTotalFrame;
            m_byActId = act;
        }

        if (m_RepData.m_nActFrame != m_nActFrame)
        {
            // Frame 0 is stored as 1 because a stored 0 counts as a new start: when the record
            // then moves from 0 to 1, the action is not chosen again.
            m_nActFrame = m_RepData.m_nActFrame == 0 ? 1 : m_RepData.m_nActFrame;
        }
    }

    private float AnimSpeedOf(GameDefine.KE_NPC_ACTION act)
    {
        const float fps = GameDefine.GAME_FPS;
        switch (act)
        {
            case GameDefine.KE_NPC_ACTION.act_run:
                // Both formulas give 1 at speed 96, but riding grows half as fast: at 192 it gives
                // 1.5 against 2 on foot.
                float v = _FeatureParam is { } feature && feature.IsRiding()
                    ? (m_RepData.m_nSpeed / 192f) + 0.5f
                    : m_RepData.m_nSpeed / 96f;
                return fps / 11 * v;
            case GameDefine.KE_NPC_ACTION.act_jump:
                return 1 / (25 / fps);
            default:
                // A one-frame action gives an infinite speed: the animation shows its last frame at once.
                return 1 / ((m_RepData.m_nTotalFrame - 1) / fps);
        }
    }

    private void SetAnimSpeed(float speed)
    {
        // Infinity equals itself, so repeating a one-frame action does not raise the flag here.
        if (speed != _CurAnimSpeed)
        {
            _NeedUpdateAnimation = true;
        }

        _CurAnimSpeed = speed;
    }

    private void ChooseAction(GameDefine.KE_NPC_ACTION act)
    {
        GameDefine.NpcAction action;
        if (act is GameDefine.KE_NPC_ACTION.act_randomattack or GameDefine.KE_NPC_ACTION.act_fastattack)
        {
            // A roll of 50 gives Attack1 and 51 gives Attack2. The flag is raised even if the same
            // attack comes up again, because comparing with _CurAction below would miss the
            // repeat.
            action = RandomHelper.GetRandomInt(100) > 50 ? GameDefine.NpcAction.Attack2 : GameDefine.NpcAction.Attack1;
            _NeedUpdateAnimation = true;
        }
        else
        {
            action = GameDefine.NpcActionStrMap.GetValueOrDefault(act, GameDefine.NpcAction.FightStand);
            if (act is GameDefine.KE_NPC_ACTION.act_attack1 or GameDefine.KE_NPC_ACTION.act_attack2
                or GameDefine.KE_NPC_ACTION.act_magic)
            {
                _NeedUpdateAnimation = true;
            }
        }

        // Replacement comes after the choice, so it covers the random attacks and the FightStand
        // fallback too. It is looked up once and not chained.
        if (m_NpcResTemplate?.m_ReplaceAction is { } replace && replace.TryGetValue(action, out var replaced))
        {
            action = replaced;
        }

        if (action != _CurAction)
        {
            _NeedUpdateAnimation = true;
        }

        _CurAction = action;
    }

    public void ChangeLogicDir(int nDir)
    {
        _LogicDir = nDir;
        var dir = NpcDef.ToRepDir(nDir);
        // Several logic directions share one drawing direction, and turning within it does not
        // restart the animation. The own player's hook below still gets every call.
        if (dir != _CurRepresentDir)
        {
            _NeedUpdateAnimation = true;
        }

        _CurRepresentDir = dir;
        if (m_bIsMe)
        {
            OnOwnDirChanged(nDir);
        }
    }

    public void FightStand(bool force) => StartAction(GameDefine.NpcAction.FightStand, force);

    public void FightRun(bool force) => StartAction(GameDefine.NpcAction.FightRun, force);

    public void Wound(bool force) => StartAction(GameDefine.NpcAction.Wound, force);

    public void Die(bool force) => StartAction(GameDefine.NpcAction.Die, force);

    /// <summary>
    /// Ignores its argument and always forces, as do Attack2 and Magic: UpdateAnimation passes
    /// false, yet a repeated attack has to start over.
    /// </summary>
    public void Attack1(bool force) => StartAction(GameDefine.NpcAction.Attack1, true);

    public void Attack2(bool force) => StartAction(GameDefine.NpcAction.Attack2, true);

    public void Magic(bool force) => StartAction(GameDefine.NpcAction.Magic, true);

    public void SitDown(bool force) => StartAction(GameDefine.NpcAction.SitDown, force);

    public void JunpFly(bool force) => StartAction(GameDefine.NpcAction.JunpFly, force);

    /// <summary>
    /// The own player's sound is tied to this step, so calling DoAction directly plays the action
    /// without it.
    /// </summary>
    private void StartAction(GameDefine.NpcAction action, bool force)
    {
        DoAction(action, force);
        if (m_bIsMe)
        {
            OnOwnActionSound(action);
        }
    }

    /// <summary>Starts an action on every drawn part and the shadow, in the current drawing direction.</summary>
    public void DoAction(GameDefine.NpcAction eAction, bool bForce)
    {
        bool hideWeapon = PlayerFeatureData.ActionNeedHideWeapon(eAction);
        CrossFadeParts(_FeaturePartList, eAction, bForce, hideWeapon);
        // Parts of the previous look stay on screen during a build, so they have to follow the
        // same action and direction.
        CrossFadeParts(_RetiringParts, eAction, bForce, hideWeapon);

        if (ShadowAnimator is { } shadow)
        {
            shadow.SetSpeed(_CurAnimSpeed);
            shadow.CrossFadeShadow(eAction, (int)_CurRepresentDir, bForce);
        }

        _NeedUpdateAnimation = false;
        // Uses the applied look, so there is no ordering here until the first build has completed;
        // retiring parts are not in the map and keep their order.
        if (m_nNpcResID == 1 && _FeatureParam is { } feature)
        {
            PlayerFeatureData.ModifyFeaturePartOrder(_FeaturePartObjMap, feature.Sex, _CurRepresentDir,
                feature.ActionGroup, eAction, feature.HasGuaJian);
        }

        OnActionStarted(eAction);
    }

    private void CrossFadeParts(NpcAnimator?[] parts, GameDefine.NpcAction eAction, bool bForce, bool hideWeapon)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is not { } part)
            {
                continue;
            }

            // The array index is the PlayerPart value. Visibility is set both ways, so weapons
            // return with the next action that does not hide them. After a build has shown all
            // parts, its forced start comes through here and hides them again if needed.
            if (IsWeaponPart((GameDefine.PlayerPart)i))
            {
                part.SetVisible(!hideWeapon);
            }

            part.SetSpeed(_CurAnimSpeed);
            part.CrossFade(eAction, (int)_CurRepresentDir, bForce);
        }
    }

    private static bool IsWeaponPart(GameDefine.PlayerPart part) => part is GameDefine.PlayerPart.left_weapon
        or GameDefine.PlayerPart.right_weapon or GameDefine.PlayerPart.left_weapon_effect
        or GameDefine.PlayerPart.right_weapon_effect;
}
