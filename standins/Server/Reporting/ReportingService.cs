using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// The reporting service: takes "POST /bisdk/batchpush?appId=..&amp;crypto=1&amp;sign=..", checks the HMAC-SHA1
/// signature of the body, decrypts it (AES-128-ECB) and keeps each batch for tests to read. Both keys come from the
/// MD5 of the application id and the deployment's salt. A bad signature gets 403, an unreadable body 400.
/// </summary>
public sealed class ReportingService
{
    public const string PushPath = "/bisdk/batchpush";

    private readonly Lock _lock = new();
    private readonly List<ReportedBatch> _batches = [];
    private readonly string _salt;
    private int _refused;

    private ReportingService(string salt)
    {
        _salt = salt;
    }

    /// <summary>Requests refused for a wrong signature or body.</summary>
    public int Refused => Volatile.Read(ref _refused);

    /// <summary>Starts taking batches on the server, keyed with the deployment's salt.</summary>
    public static ReportingService Attach(StandInServer server, string salt)
    {
        var service = new ReportingService(salt);
        server.Routes.Map("POST", PushPath, service.HandleAsync);
        return service;
    }

    public IReadOnlyList<ReportedBatch> Batches
    {
        get
        {
            lock (_lock)
            {
                return [.. _batches];
            }
        }
    }

    /// <summary>Every event received, in order of arrival.</summary>
    public List<JsonObject> Events()
    {
        var events = new List<JsonObject>();
        foreach (var batch in Batches)
        {
            events.AddRange(batch.Events);
        }

        return events;
    }

    public void Clear()
    {
        lock (_lock)
        {
            _batches.Clear();
        }

        Interlocked.Exchange(ref _refused, 0);
    }

    /// <summary>The key of an application: lowercase hexadecimal MD5 of its id followed by the salt.</summary>
    public static string KeyOf(string appId, string salt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(appId + salt)));

    private async Task HandleAsync(HttpContext context)
    {
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer, context.RequestAborted).ConfigureAwait(false);
        byte[] body = buffer.ToArray();
        string appId = context.Request.Query["appId"].ToString();
        string sign = context.Request.Query["sign"].ToString();
        string key = KeyOf(appId, _salt);

        byte[] expected = HMACSHA1.HashData(Encoding.ASCII.GetBytes(key), body);
        if (context.Request.Query["crypto"] != "1" || !SignatureMatches(sign, expected))
        {
            await Refuse(context, StatusCodes.Status403Forbidden, "bad signature").ConfigureAwait(false);
            return;
        }

        if (Decrypt(body, key) is not { } batch)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, "unreadable batch").ConfigureAwait(false);
            return;
        }

        lock (_lock)
        {
            _batches.Add(batch with { AppId = appId });
        }

        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync("{\"code\":0}", context.RequestAborted).ConfigureAwait(false);
    }

    private static bool SignatureMatches(string sign, byte[] expected)
    {
        byte[] given;
        try
        {
            given = Convert.FromHexString(sign);
        }
        catch (FormatException)
        {
            return false;
        }

        // Only lowercase hexadecimal is what clients send.
        return sign == Convert.ToHexStringLower(given) && CryptographicOperations.FixedTimeEquals(given, expected);
    }

    private static ReportedBatch? Decrypt(byte[] body, string key)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.ASCII.GetBytes(key)[..16];
            string json = Encoding.UTF8.GetString(aes.DecryptEcb(body, PaddingMode.PKCS7));
            if (JsonNode.Parse(json) is not JsonObject { } root
                || root["head"] is not JsonObject head
                || root["content"] is not JsonArray content)
            {
                return null;
            }

            var events = new List<JsonObject>();
            foreach (var item in content)
            {
                if (item is JsonObject message)
                {
                    events.Add(message);
                }
            }

            return new ReportedBatch("", head, events, json);
        }
        catch (Exception exception) when (exception is CryptographicException or JsonException or ArgumentException)
        {
            return null;
        }
    }

    private async Task Refuse(HttpContext context, int status, string reason)
    {
        Interlocked.Increment(ref _refused);
        context.Response.StatusCode = status;
        await context.Response.WriteAsync(reason, context.RequestAborted).ConfigureAwait(false);
    }
}
