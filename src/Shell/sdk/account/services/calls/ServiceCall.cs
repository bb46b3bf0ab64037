namespace ZorvSDK3;

/// <summary>Sends a signed parameter set: POST as its JSON object, GET as the escaped query; no retries.</summary>
internal static class ServiceCall
{
    public const string Json = "application/json";

    public static void Post(string url, HttpRequestParams parameters, MsgProcess.MsgCallBack reply,
        MsgProcess.MsgCallBack networkError) =>
        ServiceValues.Start(HttpClient.Post(url, parameters.ToJson(), reply, networkError, Json, 0));

    public static void Get(string url, HttpRequestParams parameters, MsgProcess.MsgCallBack reply,
        MsgProcess.MsgCallBack networkError) =>
        ServiceValues.Start(HttpClient.Get(ServiceValues.Query(url, parameters), reply, networkError, Json, 0));

    /// <summary>A GET whose network error goes to the HTTP layer's default handler (spinner closed, toast).</summary>
    public static void Get(string url, HttpRequestParams parameters, MsgProcess.MsgCallBack reply) =>
        ServiceValues.Start(HttpClient.Get(ServiceValues.Query(url, parameters), reply, Json, 0));

    /// <summary>The role's "uid", "roleId", "zoneId" and "serverId", left out while no role is known.</summary>
    public static void AddRole(HttpRequestParams parameters, RoleInfo? role, bool withUid = true)
    {
        if (role is null)
        {
            return;
        }

        if (withUid)
        {
            parameters.AddParam("uid", role.Uid);
        }

        parameters.AddParam("roleId", role.RoleId);
        parameters.AddParam("zoneId", role.ZoneId);
        parameters.AddParam("serverId", role.ServerId);
    }

    public static string Text(object? reply) => reply as string ?? "";
}
