/*
 * Turns a press and release of the button into ChatMgr calls in Lua: a press starts recording or
 * asks for the microphone, and the release stops or cancels through VoiceRecorderPress.
 * isRecording links the two, so a release or a disable acts only while it is set.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>A chat window's hold-to-talk button: pressing records to its channel when the microphone may be used.</summary>
[LuaExport]
public sealed class VoiceRecoder : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public ChannelType channelType;
    public bool isRecording;

    public void OnPointerDown(PointerData data)
    {
        isRecording = true;
        int permission = DeviceUtilsAndroid.GetMicPermission();
        if (permission is not 0 and not -1)
        {
            VoiceRecorderPress.Log("OnPointerDown", data);
            CppModule.CallLua("ChatMgr:SetSpecifyVoiceChannel", (int)channelType);
            CppModule.CallLua("ChatMgr:StartRecording");
            return;
        }

        CppModule.CallLua("ChatMgr:ShowRequestMicUi");
        // Cleared so that the release after a refused press sends nothing to Lua.
        isRecording = false;
    }

    public void OnPointerUp(PointerData data)
    {
        if (!isRecording)
        {
            return;
        }

        isRecording = false;
        VoiceRecorderPress.Release(this, data);
    }

    protected override void OnDisabled() => VoiceRecorderPress.CancelIfRecording(ref isRecording);
}
