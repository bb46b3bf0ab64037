using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// The account SDK's services: game configuration, QR-code login and pay, account and activity queries, order
/// creation and the two HTTP-DNS reply forms. Every signed request is checked; a bad signature answers code -1.
/// A phone is played through the control paths under <see cref="PhonePath"/> (scan, confirm, expire a code).
/// </summary>
public sealed class AccountSdkService
{
    public const string PhonePath = "/sdk-phone/";
    public const string GiftCodeThatWorks = "VAMT-GIFT";

    private readonly ConcurrentDictionary<string, QrState> _codes = new(StringComparer.Ordinal);
    private int _next;

    /// <summary>The application key requests are signed with; a deployment value, set by whoever starts the server.</summary>
    public string AppKey { get; set; } = "";

    /// <summary>
    /// When the user agreement last changed, in Unix milliseconds as the game configuration carries it; a
    /// client whose consent is older asks for it again.
    /// </summary>
    public long AgreementUpdateTime { get; set; } = new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>The uid that a confirmed QR login and a token login give.</summary>
    public string Uid { get; set; } = "10086";

    /// <summary>The addresses both HTTP-DNS forms answer for any name.</summary>
    public string[] DnsAddresses { get; set; } = ["127.0.0.1"];

    /// <summary>The QR codes handed out, newest last.</summary>
    public IReadOnlyCollection<string> Codes => _codes.Keys.ToArray();

    private sealed class QrState
    {
        public volatile string Status = "0";
        public string Token = "";
    }

    internal void Map(RouteTable routes)
    {
        routes.Map("POST", "/getGameConfig", context => Signed(context, _ => Reply(0, new JsonObject
        {
            ["agreementUpdateTime"] = AgreementUpdateTime.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["appName"] = "Vamtquist",
            ["appDownLoadUrl"] = $"{Base(context)}sdk-phone/download",
            ["loginType"] = new JsonArray("qrCode", "channel"),
        })));
        routes.Map("GET", "/account/qrcode/gen", context => Signed(context, _ => NewCode("login")));
        routes.Map("GET", "/account/qrcode/status", context => Signed(context, LoginStatus));
        routes.Map("GET", "/account/qrcode/loginByToken", context => Signed(context, LoginByToken));
        routes.Map("GET", "/qrcode/invalid", context => Signed(context, p =>
        {
            _codes.TryRemove(p.GetValueOrDefault("qrcode", ""), out _);
            return TextCode("0", null);
        }));
        routes.Map("GET", "/pay/qrcode/init", context => Signed(context, _ => NewCode("pay")));
        routes.Map("GET", "/pay/qrcode/status", context => Signed(context, PayStatus));
        routes.Map("POST", "/push/gift/exchange", context => Signed(context, Gift));
        routes.Map("POST", "/push/gift/check", context => Signed(context, p => p.GetValueOrDefault("giftCode") == GiftCodeThatWorks
            ? Reply(0, new JsonObject { ["propsIds"] = """[{"id":1,"num":2}]""", ["mailId"] = "m-1", ["ext"] = "{}" })
            : Reply(1, null, "invalid gift code")));
        routes.Map("GET", "/account/behavior/request", context => Signed(context, _ => Reply(0, new JsonObject { ["action"] = "none" })));
        routes.Map("POST", "/getIpAddress", context => Signed(context, _ => Reply(0, new JsonObject { ["ip"] = "127.0.0.1" })));
        routes.Map("POST", "/getIpRegion", context => Signed(context, _ => Reply(0, new JsonObject { ["country"] = "CN", ["region"] = "local" })));
        routes.MapPrefix("GET", "/pay/create-order/", context => Signed(context, CreateOrder));
        routes.MapPrefix("GET", "/pay/query-order-status/", context => Signed(context, _ => Reply(0, new JsonObject { ["status"] = 1 })));
        foreach (string prefix in (string[])["/account/query-uid/", "/account/pre-login/", "/account/zorv-login/",
            "/account/zorv-logout/", "/account/query-friends/", "/security/getFaceRecognitionUrl/",
            "/collect-info/", "/bindInfoToGame/genUrl/", "/game/role/", "/third-party/fetchInvitationCode/",
            "/pay/query-productid-mapping/"])
        {
            routes.MapPrefix("GET", prefix, context => Signed(context, _ => Reply(0, new JsonObject())));
            routes.MapPrefix("POST", prefix, context => Signed(context, _ => Reply(0, new JsonObject())));
        }

        routes.Map("GET", "/dns/google", context => Write(context, JsonSerializer.Serialize(new
        {
            Status = 0,
            Answer = DnsAddresses.Select(a => new { name = context.Request.Query["name"].ToString(), type = 1, TTL = 60, data = a }),
        })));
        routes.Map("GET", "/dns/tencent", context => Write(context, string.Join(';', DnsAddresses)));
        routes.MapPrefix("GET", PhonePath, Phone);
    }

    /// <summary>Plays the phone: "scan", "confirm" or "expire" the newest code (or "?qrcode=").</summary>
    private Task Phone(HttpContext context)
    {
        string action = context.Request.Path.Value![PhonePath.Length..];
        string code = context.Request.Query["qrcode"].ToString();
        if (code.Length == 0)
        {
            code = _codes.Keys.OrderBy(k => k, StringComparer.Ordinal).LastOrDefault() ?? "";
        }

        if (!_codes.TryGetValue(code, out var state))
        {
            return Write(context, "no such code", 404);
        }

        state.Status = action switch
        {
            "scan" => "1",
            "confirm" => "2",
            "expire" => "11",
            _ => state.Status,
        };
        return Write(context, $"{code} {state.Status}");
    }

    private JsonObject NewCode(string type)
    {
        string code = $"{type.ToUpperInvariant()}-{Interlocked.Increment(ref _next):D6}";
        _codes[code] = new QrState { Token = NewToken() };
        return TextCode("0", new JsonObject { ["qrcode"] = code, ["type"] = type });
    }

    private JsonObject LoginStatus(Dictionary<string, string> p)
    {
        if (!_codes.TryGetValue(p.GetValueOrDefault("qrcode", ""), out var state))
        {
            return TextCode("0", new JsonObject { ["status"] = 11, ["statusMsg"] = "expired" });
        }

        var data = new JsonObject { ["status"] = int.Parse(state.Status, System.Globalization.CultureInfo.InvariantCulture), ["statusMsg"] = "" };
        if (state.Status == "1")
        {
            // The phone that scanned tells who it is, as a JSON text.
            data["customInfo"] = new JsonObject { ["moAccountId"] = "phone-" + Uid, ["moDeviceModel"] = "stand-in phone" }
                .ToJsonString();
        }

        if (state.Status == "2")
        {
            data["token"] = state.Token;
            data["uid"] = Uid;
            data["channelId"] = "zorvtest";
        }

        return TextCode("0", data);
    }

    private JsonObject PayStatus(Dictionary<string, string> p) =>
        _codes.TryGetValue(p.GetValueOrDefault("qrcode", ""), out var state)
            ? Reply(0, new JsonObject { ["status"] = state.Status == "2" ? 2 : int.Parse(state.Status, System.Globalization.CultureInfo.InvariantCulture), ["statusMsg"] = "" })
            : Reply(0, new JsonObject { ["status"] = 11, ["statusMsg"] = "expired" });

    private JsonObject LoginByToken(Dictionary<string, string> p)
    {
        return IsOwnToken(p.GetValueOrDefault("token", ""))
            ? Reply(0, new JsonObject { ["channelId"] = "zorvtest", ["uid"] = Uid, ["passportId"] = "p-" + Uid, ["leftSeconds"] = "604800" })
            : Reply(1001, null, "token expired");
    }

    /// <summary>
    /// A login token that this service can recognise again after a restart, as a real one would: a random part
    /// and its MAC under the application key.
    /// </summary>
    private string NewToken()
    {
        string nonce = Guid.NewGuid().ToString("N");
        return "tok-" + nonce + "." + TokenMac(nonce);
    }

    private bool IsOwnToken(string token)
    {
        int dot = token.IndexOf('.', StringComparison.Ordinal);
        if (!token.StartsWith("tok-", StringComparison.Ordinal) || dot < 0)
        {
            return false;
        }

        string mac = TokenMac(token[4..dot]);
        return System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(
            System.Text.Encoding.ASCII.GetBytes(mac), System.Text.Encoding.ASCII.GetBytes(token[(dot + 1)..]));
    }

    private string TokenMac(string nonce) => Convert.ToHexStringLower(System.Security.Cryptography.HMACSHA256.HashData(
        System.Text.Encoding.UTF8.GetBytes("login-token:" + AppKey), System.Text.Encoding.UTF8.GetBytes(nonce)))[..32];

    private static JsonObject Gift(Dictionary<string, string> p) =>
        p.GetValueOrDefault("giftCode") == GiftCodeThatWorks ? Reply(0, null, "ok") : Reply(1, null, "invalid gift code");

    private static JsonObject CreateOrder(Dictionary<string, string> p)
    {
        string product = p.GetValueOrDefault("productId", "");
        if (product is "limit18" or "limit19")
        {
            string code = product == "limit18" ? "-18" : "-19";
            return TextCode(code, new JsonObject { ["customerServiceUrl"] = product == "limit18" ? "https://support.invalid/" : null }, "recharge limit reached");
        }

        string trade = "Z" + Guid.NewGuid().ToString("N")[..12];
        var data = new JsonObject();
        foreach (string name in (string[])["channelAppId", "zorvAppId", "channelId", "planId", "uid", "channelTradeNo", "prepayId",
            "nonceStr", "customInfo", "gameTradeNo", "tokenUrl", "submitTime", "sign"])
        {
            data[name] = p.GetValueOrDefault(name, "");
        }

        data["tradeNo"] = trade;
        return TextCode("0", data, "ok");
    }

    private async Task Signed(HttpContext context, Func<Dictionary<string, string>, JsonObject> answer)
    {
        var parameters = await ReadParameters(context.Request).ConfigureAwait(false);
        var reply = SdkSignature.IsValid(parameters, AppKey) ? answer(parameters) : Reply(-1, null, "sign error");
        await Write(context, reply.ToJsonString()).ConfigureAwait(false);
    }

    private static async Task<Dictionary<string, string>> ReadParameters(HttpRequest request)
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in request.Query)
        {
            parameters[key] = value.ToString();
        }

        if (request.Method == "POST")
        {
            using var reader = new StreamReader(request.Body);
            string body = await reader.ReadToEndAsync().ConfigureAwait(false);
            if (body.Length > 0 && JsonNode.Parse(body) is JsonObject json)
            {
                foreach (var (key, value) in json)
                {
                    parameters[key] = value?.ToString() ?? "";
                }
            }
        }

        return parameters;
    }

    private static JsonObject Reply(int code, JsonNode? data, string msg = "ok") =>
        new() { ["code"] = code, ["msg"] = msg, ["data"] = data };

    private static JsonObject TextCode(string code, JsonNode? data, string msg = "ok") =>
        new() { ["code"] = code, ["msg"] = msg, ["data"] = data };

    private static string Base(HttpContext context) => $"{context.Request.Scheme}://{context.Request.Host}/";

    private static Task Write(HttpContext context, string body, int status = 200)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(body);
    }
}
