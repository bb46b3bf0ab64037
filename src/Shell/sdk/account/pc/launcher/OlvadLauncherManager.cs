using System.Text;
using System.Text.RegularExpressions;

namespace ZorvSDK3;

/// <summary>
/// Reads the launcher's command-line context and, on the maker's own PC channels, connects the launcher's client
/// library, through which the launcher's login ticket can be fetched. Every library call is traced and reported.
/// </summary>
public sealed partial class OlvadLauncherManager : Singleton<OlvadLauncherManager>
{
    public const string Pattern = "^--launcher-.*?=.*$";

    public delegate void GetAuthTicketCallback(int olvadGameMsgID, AuthTicketServerMsg ticket);

    private static GetAuthTicketCallback? _getAuthTicketCallback;

    static OlvadLauncherManager() => EngineSession.JoinWithStartValues(typeof(OlvadLauncherManager));

    private Dictionary<string, string>? _commandArgs;

    /// <summary>The command line read; the process's own by default.</summary>
    public static Func<string[]> CommandLine { get; set; } = Environment.GetCommandLineArgs;

    /// <summary>The process's launcher record, empty until a read of the command line succeeds.</summary>
    public OlvadLauncherInfo Info => OlvadLauncherInfo.Instance;

    public Dictionary<string, string> GetCommandArgs()
    {
        if (_commandArgs is null)
        {
            ParseOlvadLauncherInfo();
        }

        return _commandArgs!;
    }

    public void ParseOlvadLauncherInfo()
    {
        _commandArgs = new Dictionary<string, string>(StringComparer.Ordinal);
        var info = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            string[] args = CommandLine();
            ZorvLog.Info("Environment.GetCommandLineArgs = " + string.Join(" ", Array.ConvertAll(args, Hidden)));
            foreach (string argument in args)
            {
                Take(argument, info);
            }

            if (_commandArgs.TryGetValue("--launcher-args", out string? packed) && _commandArgs.TryGetValue("--launcher-enc", out string? enc))
            {
                string text = enc == "1" ? Encoding.UTF8.GetString(Convert.FromBase64String(packed)) : "";
                foreach (string piece in text.Split(' '))
                {
                    Take(piece, info);
                }
            }

            OlvadLauncherInfo.Instance = Build(info);
            AddTokenAttributes();
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            ZorvLog.Warning("__ParseOlvadLauncherInfo error", e);
        }
    }

    private void Take(string argument, Dictionary<string, string> info)
    {
        if (!LauncherArgument().IsMatch(argument))
        {
            return;
        }

        int equals = argument.IndexOf('=', StringComparison.Ordinal);
        string name = argument[..equals];
        string value = argument[(equals + 1)..].Replace("\"", "", StringComparison.Ordinal);
        _commandArgs!.Add(name, value);
        info.Add(name.Replace("--launcher-", "", StringComparison.Ordinal), value);
    }

    private static OlvadLauncherInfo Build(Dictionary<string, string> info)
    {
        var record = new OlvadLauncherInfo();
        foreach (var field in typeof(OlvadLauncherInfo).GetFields())
        {
            if (field.FieldType == typeof(string) && info.TryGetValue(field.Name, out string? value))
            {
                field.SetValue(record, value);
            }
        }

        return record;
    }

    private void AddTokenAttributes()
    {
        if (!string.IsNullOrEmpty(Info.token))
        {
            string md5 = EncryptUtils.MD5Encrypt(Info.token, Encoding.UTF8) ?? "";
            ZorvMonitor.Instance.AddEventCommonAttribute("ext", Json.Serialize(new Dictionary<string, object?> { ["olvadGameToken"] = md5 }));
        }

        if (!string.IsNullOrEmpty(Info.serverId))
        {
            ZorvMonitor.Instance.AddEventCommonAttribute("ext", Json.Serialize(new Dictionary<string, object?> { ["olvadServerId"] = Info.serverId }));
        }
    }

    /// <summary>The token arguments carry the login token: their values never reach the log.</summary>
    private static string Hidden(string argument) =>
        argument.StartsWith("--launcher-token=", StringComparison.Ordinal) || argument.StartsWith("--launcher-args=", StringComparison.Ordinal)
            ? argument[..(argument.IndexOf('=', StringComparison.Ordinal) + 1)] + "***"
            : argument;

    [GeneratedRegex(Pattern)]
    private static partial Regex LauncherArgument();
}
