/*
 * Posts and stops audio events with the NPC's own object as the source. Steps and jumps share one
 * play event: PostStep first posts a switch event that selects the kind of sound, then the play
 * event, and StopStep stops that play event whichever kind was selected. The flags remember what
 * was started, so repeated calls do not post again, and these methods do nothing unless Init has
 * marked the NPC as a player. PlaySound and StopSound work for other NPCs too, through a separate
 * handle.
 */
using Vamtquist.AudioEngine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The sounds of one NPC, posted with its object as the source: a player's footstep loop (walking or riding,
/// picked by a bank switch), its jump and the stop of both, and any sound the core asks the NPC to play or stop.
/// </summary>
[LuaExport]
public sealed class NpcSound : Component
{
    public static int SetSwitchToStepID = 1095;
    public static int SetSwitchToHorseStepID = 1096;
    public static int SetSwitchToJumpID = 1097;
    public static int PlayerFootStepPlayID = 1094;

    [NonSerialized]
    public bool _IsPlayRun;

    [NonSerialized]
    public bool _isRide;

    [NonSerialized]
    public bool _IsPlayJump;

    [NonSerialized]
    public bool _IsPlayer;

    /// <summary>
    /// The step, switch and general handles are separate, so PlaySound can change its event id
    /// without disturbing the step events.
    /// </summary>
    internal EventReference? _FootStepAudioEvent;
    internal EventReference? _SetSwitchOfFootStepGroupEvent;
    internal EventReference? _AudioEvent;

    public void Init(bool bPlayer)
    {
        _IsPlayer = bPlayer;
        // Creating handles only when they are null makes Init repeatable; PostStep and StopStep
        // rely on that.
        _AudioEvent ??= new EventReference();
        _FootStepAudioEvent ??= new EventReference(PlayerFootStepPlayID);
        _SetSwitchOfFootStepGroupEvent ??= new EventReference(SetSwitchToStepID);
    }

    public void PlayFootSound(bool isRide)
    {
        // A change between walking and riding passes this test even during a run, so the new
        // switch is posted; the same mode again is ignored.
        if (!_IsPlayer || (_IsPlayRun && _isRide == isRide))
        {
            return;
        }

        _IsPlayRun = true;
        _isRide = isRide;
        PostStep(isRide ? SetSwitchToHorseStepID : SetSwitchToStepID);
    }

    public void PlayJumpSound()
    {
        if (!_IsPlayer || _IsPlayJump)
        {
            return;
        }

        _IsPlayJump = true;
        PostStep(SetSwitchToJumpID);
    }

    public void StopAllFootStep()
    {
        if (!_IsPlayer)
        {
            return;
        }

        StopStep();
        _IsPlayJump = false;
        _IsPlayRun = false;
        _isRide = false;
    }

    public void StopFootSound()
    {
        if (!_IsPlayer)
        {
            return;
        }

        StopStep();
        _IsPlayRun = false;
        _isRide = false;
    }

    public void StopJumpSound()
    {
        if (!_IsPlayer)
        {
            return;
        }

        StopStep();
        _IsPlayJump = false;
    }

    public void PlaySound(int nSoundID)
    {
        _AudioEvent ??= new EventReference();
        // The one handle is given a new id before each use, so it keeps no record of what was
        // played; StopSound needs the id again.
        _AudioEvent.targetEventId = nSoundID;
        AudioModule.PlaySound(_AudioEvent, SceneObject, null);
    }

    public void StopSound(int nSoundID)
    {
        _AudioEvent ??= new EventReference();
        _AudioEvent.targetEventId = nSoundID;
        AudioModule.StopSound(_AudioEvent, SceneObject);
    }

    public void Recycle() => AudioModule.StopTargetObjectAllSound(SceneObject);

    private void PostStep(int switchId)
    {
        Init(_IsPlayer);
        // The switch must be posted before the play event, or the steps would start with the
        // previous selection. Riding, for example, posts 1096 and then 1094.
        _SetSwitchOfFootStepGroupEvent!.targetEventId = switchId;
        AudioModule.PlaySound(_SetSwitchOfFootStepGroupEvent, SceneObject, null);
        AudioModule.PlaySound(_FootStepAudioEvent!, SceneObject, null);
    }

    private void StopStep()
    {
        Init(_IsPlayer);
        AudioModule.StopSound(_FootStepAudioEvent!, SceneObject);
    }
}
