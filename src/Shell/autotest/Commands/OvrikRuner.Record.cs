/*
 * Starts, pauses and stops the recording routine and sends screenshots as frames of their own.
 * DebugModeEnumerator holds the one current recording, and DebugMode stops it before starting the
 * next. The internal members open the flags, the touch count and the shared data list to the rest
 * of the assembly, with SendRecord to flush that list.
 */
using System.Collections;

namespace Vamtquist.AutoTest;

public sealed partial class OvrikRuner
{
    /// <summary>
    /// Null when no recording is held.
    /// </summary>
    private Routine? DebugModeEnumerator;
    private bool debugModeDeepSearch;
    private bool pauseDebugMode;
    private int curTouchCount;

    private void RegisterRecord(MsgParser table)
    {
        table.addMsgHandler("debugMode", a => Guard(() => DebugMode(a[1])));
        table.addMsgHandler("pauseDebugMode", _ => PauseRecording(true));
        table.addMsgHandler("resumeDebugMode", _ => PauseRecording(false));
        table.addMsgHandler("stopDebugMode", _ => StopRecording());
        table.addMsgHandler("getPNGScreenshot", _ => Screenshot());
    }

    private string DebugMode(string mode)
    {
        pauseDebugMode = false;
        data = [];
        string prefix = "";

        // Each request sets deep search on or off, so a plain record after a deep one is plain again.
        debugModeDeepSearch = mode == "1";
        if (debugModeDeepSearch)
        {
            prefix = "deepSearch";
        }

        // Must come before the start below: overwriting the handle would leave the earlier routine
        // running with nothing to stop it by.
        StopRecording();
        DebugModeEnumerator = StartRoutine(new RecordRoutine(this).Run());
        return prefix + "Open Debug Mode";
    }

    /// <summary>
    /// Only sets the flag; the routine is not stopped, and the answer is "200" even when none is
    /// running.
    /// </summary>
    private string PauseRecording(bool paused)
    {
        pauseDebugMode = paused;
        return "200";
    }

    private string StopRecording()
    {
        if (DebugModeEnumerator is not null)
        {
            StopRoutine(DebugModeEnumerator);
            DebugModeEnumerator = null;
        }

        return "Close Debug Mode";
    }

    /// <summary>Answers at once; the picture follows as its own frame once this frame is drawn.</summary>
    private string Screenshot()
    {
        StartRoutine(SendScreenshot());
        return "Ok";
    }

    private IEnumerator SendScreenshot()
    {
        // The wait stands outside the try because C# allows no yield return inside a try that has
        // a catch.
        yield return WaitEndOfFrame.Instance;
        try
        {
            var texture = ScreenCapture.CaptureTexture();
            byte[] png = texture.EncodePng();
            texture.Destroy();
            SendFrame(Convert.ToBase64String(png));
        }
        catch (InvalidOperationException exception)
        {
            SendFrame(MsgParser.Describe(exception));
        }
    }

    internal bool RecordPaused => pauseDebugMode;

    internal bool DeepSearch => debugModeDeepSearch;

    internal int CurTouchCount
    {
        get => curTouchCount;
        set => curTouchCount = value;
    }

    internal List<KeyValuePair<string, string>> RecordData => data;

    /// <summary>
    /// Drops the handle without stopping the routine, unlike StopRecording.
    /// </summary>
    internal void ForgetRecording() => DebugModeEnumerator = null;

    internal void SendRecord()
    {
        // Sends nothing when there are no entries. A new list replaces the sent one, so a
        // reference taken earlier from RecordData no longer feeds the next frame.
        if (data.Count > 0)
        {
            SendFrame(ReplyData());
            data = [];
        }
    }
}
