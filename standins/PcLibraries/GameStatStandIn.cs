using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using ZorvSDK3;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The statistics library's stand-in. Traces and performance-log lines are kept in a file under the saved folder
/// until a thread of the library's own has posted them, as JSON arrays signed with the application key, to the
/// monitor's address + "/v3/trace" and the log address + "/v3/log"; a failed post is tried again a second later,
/// also in a later run. It reports what it did through the log callback, from that thread.
/// </summary>
public static unsafe class GameStatStandIn
{
    public const string TracePath = "/v3/trace";
    public const string LogPath = "/v3/log";
    public const string SignHeader = "X-Zorv-Sign";

    private static readonly Lock s_lock = new();
    private static readonly Lock s_uploadLock = new();
    private static readonly System.Net.Http.HttpClient s_http = new() { Timeout = TimeSpan.FromSeconds(10) };
    private static delegate* unmanaged[Cdecl]<byte*, void> s_log;
    private static Settings? s_settings;
    private static Thread? s_uploader;
    private static AutoResetEvent s_wake = new(false);
    private static int s_run;
    private static long s_lines;
    private static string s_share = "{}";
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };
    private static bool s_flushAtExit;

    public static nint Lookup(string entry) => entry switch
    {
        "SetLogCallback" => (nint)(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)&SetLogCallback,
        "Init" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&Init,
        "Uninit" => (nint)(delegate* unmanaged[Cdecl]<void>)&Uninit,
        "TrackEvent" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&TrackEvent,
        "LogToHyrn" => (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, byte*, void>)&LogToHyrn,
        "AddPublicBodyToLog" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&TextNothing,
        "ReportPing" => (nint)(delegate* unmanaged[Cdecl]<byte*, byte*, byte*, delegate* unmanaged[Cdecl]<byte*, void>, void>)&Diagnose,
        "ReportMtr" => (nint)(delegate* unmanaged[Cdecl]<byte*, byte*, byte*, delegate* unmanaged[Cdecl]<byte*, void>, void>)&Diagnose,
        "SetupRoleInfo" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&TextNothing,
        "SetupUid" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&TextNothing,
        "UploadFileToHyrn" => (nint)(delegate* unmanaged[Cdecl]<byte*, byte*, nint, nint, void>)&UploadFile,
        _ => 0,
    };

    /// <summary>Posts what is waiting now, on the calling thread; true when nothing is left.</summary>
    public static bool Flush()
    {
        Settings? settings;
        lock (s_lock)
        {
            settings = s_settings;
        }

        return settings is not null && Upload(settings);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetLogCallback(delegate* unmanaged[Cdecl]<byte*, void> callback) => s_log = callback;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Init(byte* json)
    {
        var settings = Settings.Read(Marshal.PtrToStringUTF8((nint)json) ?? "{}");

        // The run's shared facts, read on the game's thread, which starts the library.
        HyrnCommonData.Instance = new HyrnCommonData();
        string share = JsonSerializer.Serialize(HyrnCommonData.Instance, Fields);
        lock (s_lock)
        {
            s_settings = settings;
            s_share = share;
            int run = ++s_run;
            var wake = s_wake = new AutoResetEvent(true);
            s_uploader = new Thread(() => Run(run, wake)) { IsBackground = true, Name = "game stat uploader" };
            s_uploader.Start();
            if (!s_flushAtExit)
            {
                // What the last moments of a run traced is posted as the process ends, or in the next run.
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
                s_flushAtExit = true;
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Uninit()
    {
        lock (s_lock)
        {
            s_run++;
            s_settings = null;
            s_wake.Set();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void TrackEvent(byte* json) => Keep("trace", Marshal.PtrToStringUTF8((nint)json));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LogToHyrn(byte* content, int level, byte* json, byte* mod)
    {
        var entry = new HyrnLogEntry
        {
            level = level,
            msg = Marshal.PtrToStringUTF8((nint)content),
            ts = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
            line = Interlocked.Increment(ref s_lines),
            kvs = Json.Deserialize(Marshal.PtrToStringUTF8((nint)json)) as Dictionary<string, object?>,
            mod = Marshal.PtrToStringUTF8((nint)mod),
        };
        Keep("log", JsonSerializer.Serialize(entry, Fields));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void TextNothing(byte* text)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Diagnose(byte* domain, byte* serviceType, byte* remark, delegate* unmanaged[Cdecl]<byte*, void> callback)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void UploadFile(byte* path, byte* message, nint success, nint fail)
    {
    }

    /// <summary>One line "kind&lt;TAB&gt;json" a record, so records survive until posted, also across runs.</summary>
    private static void Keep(string kind, string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        lock (s_lock)
        {
            if (s_settings is not { } settings)
            {
                return;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(settings.PendingFile)!);
            File.AppendAllText(settings.PendingFile, kind + "\t" + json.Replace('\n', ' ') + "\n");
        }

        s_wake.Set();
    }

    // Each start has its own thread, which ends once a later stop or start has begun another run.
    private static void Run(int run, AutoResetEvent wake)
    {
        while (true)
        {
            wake.WaitOne(TimeSpan.FromSeconds(1));
            Settings? settings;
            lock (s_lock)
            {
                settings = run == s_run ? s_settings : null;
            }

            if (settings is null)
            {
                return;
            }

            Upload(settings);
        }
    }

    // Posts the waiting records without holding the lock (the game's thread keeps appending), then removes from
    // the file what was taken; a record leaves the file only once the server has it, so a run that ends in the
    // middle loses nothing. One upload at a time.
    private static bool Upload(Settings settings)
    {
        lock (s_uploadLock)
        {
            string[] lines;
            lock (s_lock)
            {
                if (!File.Exists(settings.PendingFile))
                {
                    return true;
                }

                lines = File.ReadAllLines(settings.PendingFile);
            }

            var traces = new List<string>();
            var logs = new List<string>();
            foreach (string line in lines)
            {
                int tab = line.IndexOf('\t', StringComparison.Ordinal);
                if (tab > 0)
                {
                    (line.AsSpan(0, tab).SequenceEqual("log") ? logs : traces).Add(line[(tab + 1)..]);
                }
            }

            var left = new List<string>();
            if (traces.Count > 0 && !Post(settings, settings.MonitorUrl + TracePath, traces))
            {
                left.AddRange(traces.Select(json => "trace\t" + json));
            }

            if (logs.Count > 0 && !PostLog(settings, logs))
            {
                left.AddRange(logs.Select(json => "log\t" + json));
            }

            lock (s_lock)
            {
                string[] now = File.ReadAllLines(settings.PendingFile);
                File.WriteAllLines(settings.PendingFile, [.. left, .. now.AsSpan(Math.Min(lines.Length, now.Length))]);
            }

            return left.Count == 0;
        }
    }

    /// <summary>The lines go as one log request with the run's shared facts; the answer says whether they were taken.</summary>
    private static bool PostLog(Settings settings, List<string> entries)
    {
        string share;
        lock (s_lock)
        {
            share = s_share;
        }

        string body = "{\"ver\":\"v1\",\"envid\":\"\",\"share\":" + share + ",\"entries\":[" + string.Join(',', entries)
            + "],\"share_ext\":{}}";
        string? answer = Send(settings, settings.LogUrl + LogPath, body, entries.Count);
        HyrnResponse? response = null;
        try
        {
            response = answer is null ? null : JsonSerializer.Deserialize<HyrnResponse>(answer, Fields);
        }
        catch (JsonException)
        {
        }

        return response?.IsSuccess() == true;
    }

    private static bool Post(Settings settings, string url, List<string> records) =>
        Send(settings, url, "[" + string.Join(',', records) + "]", records.Count) is not null;

    /// <summary>Posts a signed body; the answer's text on success, null on any failure.</summary>
    private static string? Send(Settings settings, string url, string body, int count)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            return null;
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        request.Headers.Add(SignHeader, Sign(settings.AppKey, body));
        request.Headers.Add("X-Zorv-AppId", settings.AppId);
        try
        {
            using var response = s_http.Send(request);
            Log($"zorv_game_stat: posted {count} to {address.AbsolutePath}: {(int)response.StatusCode}");
            if (!response.IsSuccessStatusCode)
            {
                return null;
            }

            using var reader = new StreamReader(response.Content.ReadAsStream());
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            Log($"zorv_game_stat: post to {address.AbsolutePath} failed: {e.Message}");
            return null;
        }
    }

    /// <summary>Lower-case hexadecimal HMAC-SHA256 of the body under the application key.</summary>
    public static string Sign(string key, string body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(body)));

    private static void Log(string text)
    {
        var log = s_log;
        if (log is null)
        {
            return;
        }

        byte[] bytes = Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* pointer = bytes)
        {
            log(pointer);
        }
    }

    private sealed record Settings(string MonitorUrl, string LogUrl, string AppId, string AppKey, string PendingFile)
    {
        public static Settings Read(string json)
        {
            var node = JsonNode.Parse(json) as JsonObject ?? [];
            string Text(string key) => node[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
            string folder = Text("saved_dir");
            if (folder.Length == 0)
            {
                folder = Path.GetTempPath();
            }

            return new Settings(Text("zorv_monitor_url"), Text("zorv_log_url"), Text("zorv_app_id"), Text("zorv_app_key"),
                Path.Combine(folder, "zorv_game_stat", "pending.jsonl"));
        }
    }
}
