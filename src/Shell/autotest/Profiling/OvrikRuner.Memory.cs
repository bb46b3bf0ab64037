/*
 * Takes a memory snapshot when a driver asks, writes a screenshot beside it, and reports the
 * snapshot paths. ProfilingMemory picks the file name and starts the snapshot; OnSnapshotFinished
 * stores path and outcome in Reply_Content and result, and on success starts the screenshot
 * routine. ProfilingMemory builds its reply from those two fields and adds the path to a list,
 * which GetMemoryProfileData hands over and empties.
 */
using System.Collections;
using System.Text;

namespace Vamtquist.AutoTest;

/// <summary>Memory snapshots on request, each with a screenshot beside it, and the list of what was reported.</summary>
public sealed partial class OvrikRuner
{
    private const string SnapshotExtension = ".snap";

    private string Reply_Content = "";
    private bool result;
    private string Memoryfilepathname = "";
    private readonly List<string> MemoryProfileList = [];

    /// <summary>Starts a snapshot and answers the outcome of the one completed before it.</summary>
    private string ProfilingMemory(string folder)
    {
        if (!Application.IsDevelopmentBuild)
        {
            EngineLog.Error(NotDebugBuild);
            return "-2";
        }

        try
        {
            // The frame count tells snapshots of different frames apart; with no folder named,
            // frame 120 gives Memory-120.snap in the persistent data folder.
            Memoryfilepathname = SnapshotFolder(folder) + "/Memory-" + Time.FrameCount;
            MemoryProfiler.TakeSnapshot(Memoryfilepathname + SnapshotExtension, OnSnapshotFinished, SnapshotCaptureFlags.All);
            // The fields hold what OnSnapshotFinished last stored, so until it has run once this
            // answers an empty path and False, and the empty path joins the list too.
            string reply = AutoJson.Map([new("Reply_Content", Reply_Content), new("result", result ? "True" : "False")]);
            MemoryProfileList.Add(Reply_Content);
            return reply;
        }
        catch (Exception exception)
        {
            EngineLog.Error(MsgParser.Describe(exception));
            return "-1";
        }
    }

    private static string SnapshotFolder(string folder)
    {
        if (folder.Length == 0)
        {
            return Path.TrimEndingDirectorySeparator(Application.PersistentFolder);
        }

        // A refused folder throws, which ProfilingMemory catches and answers as -1.
        string full = DriverFolder.Resolve(folder)
            ?? throw new UnauthorizedAccessException("\"" + folder + "\" leads outside the persistent data folder");
        Directory.CreateDirectory(full);
        return full;
    }

    private void OnSnapshotFinished(string path, bool success)
    {
        EngineLog.Info(path + (success ? "True" : "False"));
        Reply_Content = path;
        result = success;
        if (success)
        {
            // Named after its own snapshot, so that a later request cannot take this picture's name.
            StartRoutine(WriteSnapshotScreenshot(path[..^SnapshotExtension.Length] + ".png"));
        }
    }

    private static IEnumerator WriteSnapshotScreenshot(string pngPath)
    {
        // C# allows no yield return in a try block that has a catch, so the wait stands before it.
        yield return WaitEndOfFrame.Instance;
        try
        {
            var image = ScreenCapture.CaptureTexture();
            image.Name = "MemoryScreenshot-" + Time.FrameCount;
            byte[] png = image.EncodePng();
            image.Destroy();
            AtomicFile.WriteAllBytes(pngPath, png);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException)
        {
            EngineLog.Exception(exception, "memory snapshot screenshot");
        }
    }

    private string GetMemoryProfileData()
    {
        var list = new Entries();
        foreach (string entry in MemoryProfileList)
        {
            list.Add(("path", entry));
        }

        // Clearing makes each gathered entry appear in one reply only.
        MemoryProfileList.Clear();
        EngineLog.Info("OvrikSDK GetMemoryProfileData true");
        return list.ToString();
    }
}
