/*
 * Keeps uploaded voice messages in memory and hands them back by an id made at upload. Map ties
 * both handlers to their paths before the server starts taking requests. Upload stores the bytes
 * and answers the id as plain text, which the client sends back as the "id" query value for
 * Download. Nothing here removes a message, so the ids last as long as this object.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>The voice-message store: an upload answers the file id of the stored bytes, a download gives them back.</summary>
public sealed class VoiceService
{
    public const string UploadPath = "/voice/upload";
    public const string FilePath = "/voice/file";

    private const int MaxBytes = 4 * 1024 * 1024;

    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private int _next;

    /// <summary>The stored messages by file id.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => _files;

    internal void Map(RouteTable routes)
    {
        routes.Map("POST", UploadPath, Upload);
        routes.Map("GET", FilePath, Download);
    }

    private async Task Upload(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body, context.RequestAborted).ConfigureAwait(false);
        if (body.Length == 0 || body.Length > MaxBytes)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        // Increment returns the new value, so ids start at "voice/00000001" and two uploads at
        // once still get different ones.
        string id = "voice/" + Interlocked.Increment(ref _next).ToString("x8", CultureInfo.InvariantCulture);
        _files[id] = body.ToArray();
        await context.Response.WriteAsync(id, context.RequestAborted).ConfigureAwait(false);
    }

    private async Task Download(HttpContext context)
    {
        // A request without "id" looks up an empty string, which Upload never hands out, and so
        // ends in 404 too.
        if (!_files.TryGetValue(context.Request.Query["id"].ToString(), out byte[]? bytes))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "application/octet-stream";
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted).ConfigureAwait(false);
    }
}
