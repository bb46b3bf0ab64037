namespace WexoUpdater;

/// <summary>The JSON form of the remote version table.</summary>
public sealed partial class RemoteVersion
{
    /// <summary>One entry as the servers write it; a key that is absent leaves its field as it starts.</summary>
    public sealed class JsonVersionInfo
    {
        public int baseVersion;

        public int updateVersion;

        public string? termsmd5;

        public string? internalresmd5;

        /// <summary>The build number of this main version's store-review build.</summary>
        public int zuf;

        public int waitingDlc;

        public string? blockMsg;

        public int newUpdate;

        public string? updateMsg;

        public Dictionary<string, int[]>? downloadConfig;

        public Dictionary<string, string>? newPackageUrl;

        public string? packageUrl;

        /// <summary>Patch versions by build number in decimal, for builds that need another one.</summary>
        public Dictionary<string, int> buildNum2Version = [];
    }
}
