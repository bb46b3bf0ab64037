using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// The SDK's trace and performance-log service: takes a JSON array of traces, or a log request whose "entries"
/// are the lines, each body signed with the application key (lower-case hexadecimal HMAC-SHA256 in
/// "X-Zorv-Sign"), and keeps every record it accepted. A log request is answered with the levels to log at.
/// </summary>
public sealed class MonitorService
{
    public const string TracePath = "/v3/trace";
    public const string LogPath = "/v3/log";

    private readonly Lock _lock = new();
    private readonly List<JsonObject> _traces = [];
    private readonly List<JsonObject> _logs = [];

    /// <summary>The key the bodies are signed with; any signature is taken while empty.</summary>
    public string AppKey { get; set; } = "";

    /// <summary>The traces accepted so far, in order of arrival.</summary>
    public IReadOnlyList<JsonObject> Traces
    {
        get
        {
            lock (_lock)
            {
                return [.. _traces];
            }
        }
    }

    public IReadOnlyList<JsonObject> Logs
    {
        get
        {
            lock (_lock)
            {
                return [.. _logs];
            }
        }
    }

    /// <summary>The "action" of every accepted trace, in order.</summary>
    public IReadOnlyList<string> Actions => Traces.Select(trace => trace["action"]?.ToString() ?? "").ToList();

    internal void Map(RouteTable routes)
    {
        routes.Map("POST", TracePath, context => Take(context, _traces, body => body as JsonArray));
        routes.Map("POST", LogPath, context => Take(context, _logs, body => body?["entries"] as JsonArray));
    }

    private async Task Take(HttpContext context, List<JsonObject> into, Func<JsonNode?, JsonArray?> recordsOf)
    {
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
        string body = await reader.ReadToEndAsync().ConfigureAwait(false);
        string sign = context.Request.Headers["X-Zorv-Sign"].ToString();
        if (AppKey.Length > 0 && !CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(sign),
            Encoding.ASCII.GetBytes(Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(AppKey),
                Encoding.UTF8.GetBytes(body))))))
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            await context.Response.WriteAsync("{\"code\":-1,\"msg\":\"sign error\"}").ConfigureAwait(false);
            return;
        }

        if (recordsOf(Parse(body)) is not { } records || records.Any(record => record is not JsonObject))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("{\"code\":-2,\"msg\":\"no records\"}").ConfigureAwait(false);
            return;
        }

        lock (_lock)
        {
            into.AddRange(records.Select(record => (JsonObject)record!.DeepClone()));
        }

        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(into == _logs
            ? "{\"code\":0,\"detail\":\"ok\",\"data\":{\"level\":\"3\",\"version\":\"1\",\"mod_levels\":\"{}\"}}"
            : "{\"code\":0,\"msg\":\"ok\"}").ConfigureAwait(false);
    }

    private static JsonNode? Parse(string body)
    {
        try
        {
            return JsonNode.Parse(body);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
