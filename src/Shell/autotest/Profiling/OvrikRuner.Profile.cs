/*
 * Handles the driver's RecordProfile command, which starts, stops, abandons or commits a recording
 * run, and checkProfile, which tells what was written. A start parses the configuration, keeps the
 * collected keys in Collection_item, and launches RecordProfileRoutine for "quarn" and the data
 * records for the other keys. The later commands look only at Collection_item, so they act on the
 * keys of the latest start. While the run lasts, the routine cuts the profiler output into files
 * and RecordsStep feeds the data records.
 */
using System.Collections;

namespace Vamtquist.AutoTest;

/// <summary>Profiler recording in files of 300 frames, the plugged-in data records, and what was written.</summary>
public sealed partial class OvrikRuner
{
    private const int FramesPerFile = 300;
    private const string NotDebugBuild = "This is not a debug bulid";

    private string profilerDataName = "";
    private string profilerDataPath = "";
    /// <summary>
    /// Parallel lists: index i of both describes one closed file, so they must be added to and
    /// cleared together.
    /// </summary>
    private List<string> profilerDataNames = [];
    private List<string> profilerDataPaths = [];
    private string Profiler_path = "";
    /// <summary>
    /// Loop condition of RecordProfileRoutine: set before it starts, cleared by StopProfile.
    /// </summary>
    private bool startSample;
    private bool isRecording;
    private bool bProfWithCallStack;
    private int frameNum;
    private int totalFrameNum;
    private int fileNum;
    /// <summary>
    /// Frame count at the first file of a run; zero means that no file has been opened yet.
    /// </summary>
    private int firstDataFrameCount;
    /// <summary>
    /// True from a start that collects "custom" until its stop; RecordsStep does nothing while it
    /// is false.
    /// </summary>
    private bool isRecord;
    private readonly List<IOvrikCustomRecord> CustomRecords = [];
    private readonly Dictionary<string, IOvrikDataRecord> QuarnModuleRecords = new(StringComparer.Ordinal);
    private readonly List<string> QuarnModuleRecordKeys = [];
    private List<string> Collection_item = [];
    /// <summary>
    /// Non-null while a profiler run is active, which makes a second start answer false for
    /// "quarn".
    /// </summary>
    private Routine? startRecordProfileIEnumerator;

    /// <summary>Registers an in-house record under its key; a second record for the same key fails.</summary>
    public void AddQuarnModuleRecord(string name, IOvrikDataRecord record) => QuarnModuleRecords.Add(name, record);

    public void AddCustomRecord(IOvrikCustomRecord record) => CustomRecords.Add(record);

    private void RegisterProfile(MsgParser table)
    {
        table.addMsgHandler("RecordProfile", RecordProfile);
        table.addMsgHandler("getProfileFirstFrameCount", _ => firstDataFrameCount);
        table.addMsgHandler("checkProfile", _ => Guard(CheckProfile));
        // The a[1] lookup lies outside the handler's own catch, so a request with no folder piece
        // gets the prefixed error from HandleMessage, while "ProfilingMemory;" passes an empty
        // folder.
        table.addMsgHandler("ProfilingMemory", a => ProfilingMemory(a[1]));
        table.addMsgHandler("getMemoryProfileData", _ => Guard(GetMemoryProfileData));
    }

    private string RecordProfile(string[] pieces)
    {
        var status = new List<KeyValuePair<string, bool>>();
        SetStatus(status, "DebugBuild", true);
        SetStatus(status, "code", true);
        if (!Application.IsDevelopmentBuild)
        {
            EngineLog.Error(NotDebugBuild);
            SetStatus(status, "DebugBuild", false);
            return StatusJson(status);
        }

        foreach (string piece in pieces)
        {
            EngineLog.Info("OvrikSDK RecordProfile arg: " + piece);
        }

        foreach (string key in QuarnModuleRecords.Keys)
        {
            EngineLog.Info("OvrikSDK QuarnModuleRecord key: " + key);
        }

        // Read outside the try: a request without a mode throws through to HandleMessage, which
        // answers the prefixed error in place of a status map.
        string mode = pieces[1];
        try
        {
            switch (mode)
            {
                case "1": StartProfile(pieces, status); break;
                case "0": StopProfile(status); break;
                case "-1": FinishRecords(status, static record => record.GiveUp()); break;
                case "2": FinishRecords(status, static record => record.Commit()); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.ToString());
            // The description becomes a key of its own with the value false, next to the entries
            // set before the failure.
            SetStatus(status, MsgParser.Describe(exception), false);
            SetStatus(status, "code", false);
        }

        return StatusJson(status);
    }

    private void StartProfile(string[] pieces, List<KeyValuePair<string, bool>> status)
    {
        // This is JSON text within JSON, as ReadObject takes string members only:
        // {"collection":"{\"custom\":\"x\"}","data":"{\"uuid\":\"a\"}"} collects "custom" with the
        // parameter x for run a. No ";" may occur in it, since HandleMessage splits the request
        // there.
        var configuration = Entries.ReadObject(pieces[2]);
        var collection = Entries.ReadObject(Required(configuration, "collection"));
        Collection_item = [];
        foreach (var pair in collection)
        {
            Collection_item.Add(pair.Key);
        }

        var run = Entries.ReadObject(Required(configuration, "data"));
        string uuid = Entries.Get(run, "uuid") ?? "";
        bProfWithCallStack = pieces.Length > 3 && pieces[3] == "1";
        if (Collected("quarn"))
        {
            if (startRecordProfileIEnumerator is null)
            {
                Profiler_path = ProfilerFolder(Entries.Get(run, "path"));
                // Must be set before the routine's first pass, whose loop ends at once when this
                // is false.
                startSample = true;
                startRecordProfileIEnumerator = StartRoutine(RecordProfileRoutine());
                SetStatus(status, "quarn", true);
            }
            else
            {
                SetStatus(status, "quarn", false);
            }
        }

        if (Collected("custom"))
        {
            // False goes in first, so a StartUp that throws, or a recording already running,
            // leaves it standing in the reply.
            SetStatus(status, "custom", false);
            if (!isRecord)
            {
                string parameter = Entries.Get(collection, "custom") ?? "";
                foreach (IOvrikCustomRecord record in CustomRecords)
                {
                    record.StartUp([uuid, parameter]);
                }

                isRecord = true;
                SetStatus(status, "custom", true);
            }
        }

        foreach (string key in Collection_item)
        {
            if (QuarnModuleRecords.TryGetValue(key, out var record))
            {
                SetStatus(status, key, false);
                EngineLog.Info("QuarnModule " + key + " Start");
                QuarnModuleRecordKeys.Add(key);
                record.StartUp([uuid, Entries.Get(collection, key) ?? ""]);
                SetStatus(status, key, true);
            }
        }
    }

    private void StopProfile(List<KeyValuePair<string, bool>> status)
    {
        if (Collected("quarn"))
        {
            bool running = startRecordProfileIEnumerator is not null;
            if (running)
            {
                if (startSample)
                {
                    startSample = false;
                    // The open file is closed here, since the routine is about to be stopped and
                    // will not do it.
                    EndProfilerFile();
                }

                StopRoutine(startRecordProfileIEnumerator!);
                startRecordProfileIEnumerator = null;
            }

            SetStatus(status, "quarn", running);
        }

        if (Collected("custom"))
        {
            bool running = isRecord;
            if (running)
            {
                foreach (IOvrikCustomRecord record in CustomRecords)
                {
                    record.End();
                }

                isRecord = false;
            }

            SetStatus(status, "custom", running);
        }

        foreach (string key in Collection_item)
        {
            if (QuarnModuleRecords.TryGetValue(key, out var record))
            {
                QuarnModuleRecordKeys.Remove(key);
                record.End();
                SetStatus(status, "resource", true);
            }
        }
    }

    /// <summary>Abandons or commits the collected records alike.</summary>
    private void FinishRecords(List<KeyValuePair<string, bool>> status, Action<IOvrikDataRecord> finish)
    {
        // Nothing here stops a recording: isRecord and the profiler routine are left as they are,
        // and mode 0 is what ends them.
        if (Collected("custom"))
        {
            foreach (IOvrikCustomRecord record in CustomRecords)
            {
                finish(record);
            }

            SetStatus(status, "custom", true);
        }

        foreach (string key in Collection_item)
        {
            if (QuarnModuleRecords.TryGetValue(key, out var record))
            {
                finish(record);
                SetStatus(status, key, true);
            }
        }
    }

    /// <summary>Step 2 of the frame: the data records get the frame while custom recording runs.</summary>
    private void RecordsStep()
    {
        if (!isRecord)
        {
            return;
        }

        // Shared by both kinds of record and raised before use, so the first frame after a reset
        // is 1. The profiler routine resets it; starting custom records alone does not.
        totalFrameNum++;
        float delta = Time.UnscaledDelta;
        foreach (IOvrikCustomRecord record in CustomRecords)
        {
            record.RecordUpdate(delta, totalFrameNum);
        }

        foreach (string key in QuarnModuleRecordKeys)
        {
            if (QuarnModuleRecords.TryGetValue(key, out var record))
            {
                record.RecordUpdate(delta, totalFrameNum);
            }
        }
    }

    /// <summary>
    /// Pass 1 opens a file and counts 1; passes 2 to 300 raise the count, and at 300 the file is
    /// closed and the count cleared; pass 301 opens the next file, with fileNum 1.
    /// </summary>
    private IEnumerator RecordProfileRoutine()
    {
        isRecording = false;
        frameNum = 0;
        totalFrameNum = 0;
        fileNum = 0;
        firstDataFrameCount = 0;
        profilerDataNames = [];
        profilerDataPaths = [];
        while (startSample)
        {
            if (isRecording)
            {
                frameNum++;
                if (frameNum >= FramesPerFile)
                {
                    EndProfilerFile();
                    frameNum = 0;
                    isRecording = false;
                    fileNum++;
                }
            }
            else
            {
                string stamp = Clock.Now.ToString("yyyy-MM-dd-HH-mm-ss.fff", System.Globalization.CultureInfo.InvariantCulture);
                BeginProfilerFile("AutoTest-" + stamp + "-" + fileNum + "-" + Time.FrameCount);
                isRecording = true;
                frameNum++;
            }

            yield return null;
        }
    }

    private void BeginProfilerFile(string name)
    {
        if (firstDataFrameCount == 0)
        {
            firstDataFrameCount = Time.FrameCount;
        }

        foreach (ProfilerArea area in Enum.GetValues<ProfilerArea>())
        {
            Profiler.SetAreaEnabled(area, true);
        }

        Profiler.LogFile = Profiler_path + "/" + name;
        Profiler.FileLogging = true;
        Profiler.Enabled = true;
        Profiler.AllocationCallstacks = bProfWithCallStack;
        // Kept for EndProfilerFile, which lists a file only when closing it, so checkProfile does
        // not name the one still open.
        profilerDataName = name;
        profilerDataPath = Profiler_path;
    }

    private void EndProfilerFile()
    {
        Profiler.Enabled = false;
        Profiler.LogFile = "";
        Profiler.FileLogging = false;
        profilerDataPaths.Add(profilerDataPath);
        profilerDataNames.Add(profilerDataName);
    }

    /// <summary>
    /// Map writes each value as a string, so the arrays arrive as escaped JSON text that the driver
    /// must parse again: a file n in folder /d gives
    /// {"quarn":"[{\"path\":\"/d\",\"name\":\"n\"}]"}. Keys not collected are left out, so with
    /// neither of the two the reply is {}.
    /// </summary>
    private string CheckProfile()
    {
        var reply = new List<KeyValuePair<string, string>>();
        if (Collected("quarn"))
        {
            var files = new Entries();
            for (int i = 0; i < profilerDataNames.Count; i++)
            {
                files.Add(("path", profilerDataPaths[i]), ("name", profilerDataNames[i]));
            }

            reply.Add(new("quarn", files.ToString()));
            // Reported files are dropped, so the next call lists only those closed since.
            profilerDataNames.Clear();
            profilerDataPaths.Clear();
            EngineLog.Info("OvrikSDK GetProfileData true");
        }

        if (Collected("custom"))
        {
            var records = new List<string>();
            foreach (IOvrikCustomRecord record in CustomRecords)
            {
                record.GetRecordFiles(out string name, out List<string> paths);
                // The path list is itself text inside the record's object: record r with file p
                // gives {"r":"[\"p\"]"}, which the outer Map escapes once more.
                records.Add(AutoJson.Map([new(name, AutoJson.StringArray(paths))]));
            }

            reply.Add(new("custom", "[" + string.Join(",", records) + "]"));
            EngineLog.Info("OvrikSDK GetRecordFile true");
        }

        return AutoJson.Map(reply);
    }

    /// <summary>The profiler's folder: the persistent data folder unless the run names an existing one inside it.</summary>
    private static string ProfilerFolder(string? requested)
    {
        if (string.IsNullOrEmpty(requested))
        {
            return Application.PersistentFolder;
        }

        string? folder = DriverFolder.Resolve(requested);
        // A refused or missing folder quietly falls back to the persistent data folder; unlike in
        // SnapshotFolder, nothing is thrown or created.
        return folder is not null && Directory.Exists(folder) ? folder : Application.PersistentFolder;
    }

    /// <summary>
    /// Exact, case-sensitive match against the member names of "collection"; their values are only
    /// parameters.
    /// </summary>
    private bool Collected(string key) => Collection_item.Contains(key);

    private static string Required(List<KeyValuePair<string, string>> map, string key) =>
        Entries.Get(map, key) ?? throw new KeyNotFoundException("the configuration has no \"" + key + "\"");

    /// <summary>
    /// Replaces in place, so a key set to false and later to true stays one member at its first
    /// position.
    /// </summary>
    private static void SetStatus(List<KeyValuePair<string, bool>> status, string key, bool value)
    {
        int at = status.FindIndex(pair => pair.Key == key);
        if (at >= 0)
        {
            status[at] = new(key, value);
        }
        else
        {
            status.Add(new(key, value));
        }
    }

    /// <summary>
    /// Writes bare true and false, which AutoJson.Map cannot, as it quotes its values: stopping a
    /// running "quarn" alone gives {"DebugBuild":true,"code":true,"quarn":true}.
    /// </summary>
    private static string StatusJson(List<KeyValuePair<string, bool>> status)
    {
        var json = new System.Text.StringBuilder("{");
        for (int i = 0; i < status.Count; i++)
        {
            json.Append(i > 0 ? "," : "");
            AutoJson.WriteString(json, status[i].Key);
            json.Append(':').Append(status[i].Value ? "true" : "false");
        }

        return json.Append('}').ToString();
    }
}
