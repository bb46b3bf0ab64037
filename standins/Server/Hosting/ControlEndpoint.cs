/*
 * Answers requests under the control root and passes the rest to the next handler. The method and
 * the remainder of the path choose the action: changing the fault table, reading or clearing the
 * request log, or reporting counts from the services. Fault settings come from the query string
 * through ReadFault, which relies on Number for each numeric part. Reads write JSON and return,
 * while changes fall through to a shared empty reply.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// Lets a test in another process steer the server: "POST /_control/faults?prefix=/p&amp;status=500" (also
/// stall=SECONDS, -1 for ever; cut=BYTES; body=TEXT; chunked=1; rate=BYTES a second; times=N),
/// "DELETE /_control/faults[?prefix=/p]", "GET /_control/requests" (the log as JSON), "DELETE /_control/requests" and
/// "GET /_control/accepted" (what the signed services took: report batches, refused reports, monitor traces, the
/// performance reports taken and turned away, and whether the performance service checks a key). Its
/// own requests are not logged.
/// </summary>
internal static class ControlEndpoint
{
    private const string Root = "/_control/";

    public static async Task Handle(StandInServer server, HttpContext context, RequestDelegate next)
    {
        string path = context.Request.Path.Value ?? "/";
        if (!path.StartsWith(Root, StringComparison.Ordinal))
        {
            await next(context).ConfigureAwait(false);
            return;
        }

        var query = context.Request.Query;
        // Null when the query has no prefix, which the guards below depend on.
        string? prefix = query["prefix"];
        // Matches the rest of the path exactly, so "/_control/faults" gives "faults", and a
        // trailing slash leads to the 400 reply.
        switch ((context.Request.Method, path[Root.Length..]))
        {
            case ("POST", "faults") when prefix is not null:
                // Replaces any fault already set for the same prefix and starts its count of times
                // afresh.
                server.Faults.Set(prefix, ReadFault(query));
                break;
            case ("DELETE", "faults") when prefix is not null:
                server.Faults.Clear(prefix);
                break;
            // Reached only without a prefix, because the guarded case above comes first; a POST
            // without one gets the 400 reply instead.
            case ("DELETE", "faults"):
                server.Faults.ClearAll();
                break;
            case ("GET", "requests"):
                context.Response.ContentType = "application/json";
                // Works on a snapshot, so requests that arrive during the writing neither disturb
                // the loop nor appear in the result.
                await JsonSerializer.SerializeAsync(context.Response.Body, Describe(server.Requests.Snapshot()))
                    .ConfigureAwait(false);
                return;
            case ("GET", "accepted"):
                context.Response.ContentType = "application/json";
                // Every value is an int, so the key check is given as 1 or 0, and a missing
                // reporting service counts as zero.
                await JsonSerializer.SerializeAsync(context.Response.Body, new Dictionary<string, int>
                {
                    ["reports"] = server.Reporting?.Batches.Count ?? 0,
                    ["refusedReports"] = server.Reporting?.Refused ?? 0,
                    ["traces"] = server.Monitor.Traces.Count,
                    ["performanceReports"] = server.Performance.Reports.Count,
                    ["refusedPerformance"] = server.Performance.Refused,
                    ["performanceKeyed"] = server.Performance.AppKey.Length > 0 ? 1 : 0,
                }).ConfigureAwait(false);
                return;
            case ("DELETE", "requests"):
                server.Requests.Clear();
                break;
            default:
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
        }

        // Reached only by the cases that break, which have changed something and have no body to
        // send.
        context.Response.StatusCode = StatusCodes.Status204NoContent;
    }

    /// <summary>
    /// A part that is absent or not a number stays null and so is left out of the fault. A stall of
    /// 0.5 waits half a second and any negative one waits for ever; the casts drop fractions, so a
    /// cut of 10.9 becomes 10.
    /// </summary>
    private static Fault ReadFault(IQueryCollection query) => new()
    {
        StatusCode = Number(query["status"]) is { } status ? (int)status : null,
        Stall = Number(query["stall"]) is { } stall
            ? stall < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(stall)
            : null,
        CutAfterBytes = Number(query["cut"]) is { } cut ? (long)cut : null,
        WrongBody = query["body"].ToString() is { Length: > 0 } body ? System.Text.Encoding.UTF8.GetBytes(body) : null,
        Chunked = query["chunked"] == "1",
        BytesPerSecond = Number(query["rate"]) is { } rate ? (long)rate : null,
        Times = Number(query["times"]) is { } times ? (int)times : null,
    };

    /// <summary>
    /// Parses with the invariant culture, so "0.5" means the same whatever the machine's locale.
    /// </summary>
    private static double? Number(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : null;

    /// <summary>
    /// Flattens each record into named values for the serializer, with the body given as UTF-8 text
    /// in place of raw bytes.
    /// </summary>
    private static List<Dictionary<string, object>> Describe(IReadOnlyList<RecordedRequest> requests)
    {
        var described = new List<Dictionary<string, object>>(requests.Count);
        foreach (var request in requests)
        {
            described.Add(new Dictionary<string, object>
            {
                ["method"] = request.Method,
                ["path"] = request.Path,
                ["query"] = request.Query,
                ["headers"] = request.Headers,
                ["body"] = request.BodyText,
            });
        }

        return described;
    }
}
