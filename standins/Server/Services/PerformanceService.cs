using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// The performance service: answers the monitor's init request and takes its form-encoded reports, checking the
/// application key as the real one would, and keeps every report it accepted for tests to read.
/// </summary>
public sealed class PerformanceService
{
    public const string InitPath = "/hyrn/init";
    public const string UploadPath = "/hyrn/upload";

    private readonly Lock _lock = new();
    private readonly List<IReadOnlyDictionary<string, string>> _reports = [];
    private int _refused;

    /// <summary>The key requests must carry; any is taken while empty.</summary>
    public string AppKey { get; set; } = "";

    /// <summary>How many init requests and reports were turned away for a wrong key or missing fields.</summary>
    public int Refused => Volatile.Read(ref _refused);

    /// <summary>Sent as "s_conf.time": seconds between perf reports.</summary>
    public int GatherSeconds { get; set; } = 30;

    public bool UploadEnable { get; set; } = true;

    /// <summary>The reports accepted so far, as their decoded fields, in order of arrival.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> Reports
    {
        get
        {
            lock (_lock)
            {
                return [.. _reports];
            }
        }
    }

    /// <summary>The accepted reports of one "eventId".</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, string>> ReportsOf(string eventId) =>
        Reports.Where(report => report.TryGetValue("eventId", out string? id) && id == eventId).ToList();

    public void Clear()
    {
        lock (_lock)
        {
            _reports.Clear();
        }
    }

    internal void Map(RouteTable routes)
    {
        routes.Map("POST", InitPath, Init);
        routes.Map("POST", UploadPath, Upload);
    }

    private async Task Init(HttpContext context)
    {
        string key = "";
        try
        {
            using var body = await JsonDocument.ParseAsync(context.Request.Body).ConfigureAwait(false);
            key = body.RootElement.TryGetProperty("appkey", out var value) ? value.GetString() ?? "" : "";
        }
        catch (JsonException)
        {
            await Reply(context, 1, "bad body").ConfigureAwait(false);
            return;
        }

        bool known = AppKey.Length == 0 || key == AppKey;
        if (!known)
        {
            Interlocked.Increment(ref _refused);
        }

        await Reply(context, known ? 0 : 1, known ? "" : "unknown appkey").ConfigureAwait(false);
    }

    private async Task Upload(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, values) in QueryHelpers.ParseQuery("?" + await reader.ReadToEndAsync().ConfigureAwait(false)))
        {
            fields[name] = values.ToString();
        }

        if (!fields.ContainsKey("eventId") || !fields.ContainsKey("timestamp")
            || (AppKey.Length > 0 && fields.GetValueOrDefault("appKey") != AppKey))
        {
            Interlocked.Increment(ref _refused);
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("{\"ret\":1}").ConfigureAwait(false);
            return;
        }

        lock (_lock)
        {
            _reports.Add(fields);
        }

        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync("{\"ret\":0}").ConfigureAwait(false);
    }

    private Task Reply(HttpContext context, int ret, string error)
    {
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["ret"] = ret,
            ["err_msg"] = error,
            ["s_conf"] = new Dictionary<string, object>
            {
                ["time"] = GatherSeconds,
                ["count"] = 0,
                ["Upload_Enable"] = UploadEnable,
            },
            ["device_grade"] = "3",
        }));
    }
}
