namespace Vamtquist.AutoTest;

public sealed partial class OvrikRuner
{
    private const string ServerVersion = "2.4.0";

    /// <summary>The reply map of commands that answer one JSON object, in insertion order.</summary>
    private List<KeyValuePair<string, string>> data = [];

    private SceneObject? target;

    private void RegisterBuiltIns()
    {
        var table = m_Handlers;
        table.addMsgHandler("getServerVersion", _ => ServerVersion);
        table.addMsgHandler("enableLogging", _ => "200");
        table.addMsgHandler("closeConnection", _ => CloseConnection());
        table.addMsgHandler("getVennumVersion", _ => Application.EngineVersion);
        table.addMsgHandler("getGameVersion", _ => Application.Version);
        table.addMsgHandler("getProjectInfo", _ => projectInfo);
        table.addMsgHandler("isDevelopment", _ => Application.IsDevelopmentBuild ? "True" : "False");
        table.addMsgHandler("getPersistentDataPath", _ => Application.PersistentFolder);
        RegisterQueries(table);
        RegisterSearches(table);
        RegisterDumps(table);
        RegisterReflection(table);
        RegisterInput(table);
        RegisterRecord(table);
        RegisterProfile(table);
    }

    /// <summary>The performance monitor's stored device identifier; no command is bound to it.</summary>
    internal static string DeviceId() => Preferences.GetString("DEVICEUUIDHYRN");

    private string CloseConnection()
    {
        RestartServer();
        return "";
    }

    /// <summary>Runs a handler's work, answering its own failure as the description without the prefix.</summary>
    private static string Guard(Func<string> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            return MsgParser.Describe(exception);
        }
    }

    private string ReplyData() => AutoJson.Map(data);

    private void Put(string key, string value) => Entries.Set(data, key, value);
}
