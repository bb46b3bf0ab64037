namespace Vamtquist.Client;

/// <summary>The main and backup content hosts of a server, as the launch configuration's keys.</summary>
internal static class PatchHosts
{
    public static KeyValuePair<string, string>[] Of(Uri server)
    {
        string root = server.AbsoluteUri.TrimEnd('/');
        return
        [
            new("Global.ExternalCDN", root + "/patch/main"),
            new("Global.ExternalBackupCDN", root + "/patch/backup"),
        ];
    }
}
