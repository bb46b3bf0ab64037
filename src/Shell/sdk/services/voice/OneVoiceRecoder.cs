/*
 * Turns a press into a Lua recording request and leaves release and disabling to
 * VoiceRecorderPress, with isRecording tracking the state between them.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The hold-to-talk button of a one-to-one voice game; it asks for no permission.</summary>
[LuaExport]
public sealed class OneVoiceRecoder : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public ChannelType channelType;
    public bool isRecording;

    public void OnPointerDown(PointerData data)
    {
        isRecording = true;
        VoiceRecorderPress.Log("OnPointerDown", data);
        // Channel and call type are sent before StartRecording, so the chat manager has both when
        // recording begins.
        CppModule.CallLua("ChatMgr:SetSpecifyVoiceChannel", (int)channelType);
        CppModule.CallLua("ChatMgr:SetVoiceCallType", "OneVoiceGame");
        CppModule.CallLua("ChatMgr:StartRecording");
    }

    public void OnPointerUp(PointerData data)
    {
        isRecording = false;
        VoiceRecorderPress.Release(this, data);
    }

    /// <summary>
    /// The flag goes by reference, so the helper can change it as well as read it.
    /// </summary>
    protected override void OnDisabled() => VoiceRecorderPress.CancelIfRecording(ref isRecording);
}
