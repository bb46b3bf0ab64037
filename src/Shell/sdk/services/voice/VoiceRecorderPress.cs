using System.Globalization;

namespace Vamtquist;

/// <summary>What the recorder buttons share: the console line of a press and whether a release fell on the button.</summary>
internal static class VoiceRecorderPress
{
    public static void Log(string what, PointerData data) =>
        DebugEx.Log(what + " " + data.Position.X.ToString(CultureInfo.InvariantCulture) + ","
            + data.Position.Y.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stops the recording when released on the button, otherwise cancels it.</summary>
    public static void Release(Component button, PointerData data)
    {
        Log("OnPointerUp", data);
        bool inside = button.SceneObject.GetComponent<UIRect>() is { } rect
            && UIGeometry.ContainsScreenPoint(rect, data.Position, data.PressCamera ?? data.EnterCamera);
        CppModule.CallLua(inside ? "ChatMgr:StopRecording" : "ChatMgr:CancelRecording");
    }

    /// <summary>A button hidden in the middle of a recording cancels it, once.</summary>
    public static void CancelIfRecording(ref bool isRecording)
    {
        if (isRecording)
        {
            isRecording = false;
            CppModule.CallLua("ChatMgr:CancelRecording");
        }
    }
}
