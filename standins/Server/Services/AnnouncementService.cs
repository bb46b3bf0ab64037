using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// The announcement service: the list of announcements by id as the board's JSON answer, the pictures its
/// mark-up names, and a small web page for the in-game web view that shows the request headers it was sent.
/// </summary>
public sealed class AnnouncementService
{
    public const string ListPath = "/api/gmInfo/textareaRich";
    public const string BannerPath = "/announce/banner.png";
    public const string BadgePath = "/announce/badge.png";
    public const string MissingPath = "/announce/missing.png";
    public const string PagePath = "/pages/notice.html";

    private static readonly byte[] Banner = Png(480, 120, (x, y) => ((byte)(60 + (x * 160 / 480)), (byte)(90 + (y * 100 / 120)), (byte)200));
    private static readonly byte[] Badge = Png(64, 64, (x, y) =>
        (x - 32) * (x - 32) + ((y - 32) * (y - 32)) < 900 ? ((byte)240, (byte)190, (byte)40) : ((byte)90, (byte)40, (byte)30));

    /// <summary>The answers by id; "{images}" stands for this server's address. An unknown id answers code 1.</summary>
    public Dictionary<string, string[]> Notices { get; } = new(StringComparer.Ordinal)
    {
        ["1"] =
        [
            "<p align=center><b>Server maintenance · 停服维护</b></p><br>" +
            "The servers will be <u>down for two hours</u> on <color=#ff5050>Tuesday</color>.<hr/>" +
            "See <a href=patch_notes>the patch notes</a> for details · 详情见<a href=notes_zh>更新说明</a>。<br>" +
            "<img src='{images}announce/banner.png' align='center'><br>" +
            "<p align=right>— <s>the old team</s> the team · 运营团队</p>",
            "<p align=left>New event · 新活动</p><br><img src='{images}announce/badge.png' align='right'><br>" +
            "Collect <mark color=#ffe04080>golden badges</mark> all week.",
        ],
        ["legacy"] = ["DivText@@Center@@An announcement in the older format.@@DivText@@Left@@Second part."],
        ["empty"] = [],
    };

    internal void Map(RouteTable routes)
    {
        routes.Map("GET", ListPath, List);
        routes.Map("GET", BannerPath, context => Image(context, Banner));
        routes.Map("GET", BadgePath, context => Image(context, Badge));
        routes.Map("GET", PagePath, Page);
    }

    private Task List(HttpContext context)
    {
        string id = context.Request.Query["id"].ToString();
        string images = $"{context.Request.Scheme}://{context.Request.Host}/";
        context.Response.ContentType = "application/json";
        if (!Notices.TryGetValue(id, out string[]? notices))
        {
            return context.Response.WriteAsync("{\"code\":1,\"msg\":{\"data\":[]}}");
        }

        var data = notices.Select(text => new Dictionary<string, string> { ["notice"] = text.Replace("{images}", images, StringComparison.Ordinal) });
        return context.Response.WriteAsync(JsonSerializer.Serialize(new { code = 0, msg = new { data } }));
    }

    private static Task Image(HttpContext context, byte[] png)
    {
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(png).AsTask();
    }

    // The page lists the headers it was asked with, so a viewer shows whether its own headers arrived.
    private static Task Page(HttpContext context)
    {
        var page = new StringBuilder("<html><head><title>Notice</title></head><body><h1>Event notice · 活动公告</h1>");
        page.Append("<p>Welcome to the summer festival. 欢迎参加夏日庆典。</p><ul>");
        foreach (var header in context.Request.Headers.Where(h => h.Key.StartsWith("X-", StringComparison.OrdinalIgnoreCase)).OrderBy(h => h.Key, StringComparer.Ordinal))
        {
            page.Append("<li>").Append(WebUtility.HtmlEncode(header.Key)).Append(": ")
                .Append(WebUtility.HtmlEncode(header.Value.ToString())).Append("</li>");
        }

        page.Append("</ul></body></html>");
        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync(page.ToString());
    }

    /// <summary>An RGB picture as a PNG file, drawn pixel by pixel from the top row down.</summary>
    private static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                var (r, g, b) = pixel(x, y);
                raw.WriteByte(r);
                raw.WriteByte(g);
                raw.WriteByte(b);
            }
        }

        var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(zlib);
        }

        var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    private static uint Crc(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
