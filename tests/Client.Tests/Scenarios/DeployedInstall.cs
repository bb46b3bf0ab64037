/*
 * Builds a runnable client folder for a test: Make copies the test output directory in full, then
 * fills the copy's content folder with links into the built content. StreamingAssets becomes a
 * real folder whose entries are linked one by one, which leaves room for a settings file belonging
 * to this install alone. The returned assembly path is what a scenario launches as its client.
 */
namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>
/// A copy of the client installed in a folder of a test's own, its content shared with the build except the SDK
/// settings file, which the deployment writes itself.
/// </summary>
internal static class DeployedInstall
{
    public const string SettingsFile = "StreamingAssets/sdk_config.properties";

    /// <summary>Installs into <paramref name="folder"/>/app and returns the client's assembly.</summary>
    public static string Make(TempFolder folder, string sdkSettings)
    {
        string app = folder["app"];
        // File.Copy does not overwrite, so a second install into the same folder throws.
        Copy(AppContext.BaseDirectory, app);
        string content = Path.Combine(app, "content");
        string built = Scenario.ContentFolder();
        Directory.CreateDirectory(Path.Combine(content, "StreamingAssets"));
        foreach (string entry in Directory.EnumerateFileSystemEntries(built))
        {
            // Linking this folder whole would put the build's settings file into the install as
            // well.
            if (Path.GetFileName(entry) != "StreamingAssets")
            {
                LinkTo(Path.Combine(content, Path.GetFileName(entry)), entry);
            }
        }

        foreach (string file in Directory.EnumerateFileSystemEntries(Path.Combine(built, "StreamingAssets")))
        {
            if (Path.GetFileName(file) != Path.GetFileName(SettingsFile))
            {
                LinkTo(Path.Combine(content, "StreamingAssets", Path.GetFileName(file)), file);
            }
        }

        // No link stands at this path, so the write makes a new file; through a link it would
        // change the build's own.
        File.WriteAllText(Path.Combine(content, SettingsFile), sdkSettings);
        return Path.Combine(app, "Vamtquist.Client.dll");
    }

    private static void LinkTo(string link, string target)
    {
        // The two kinds of link are distinct on Windows, so the target decides which is made.
        if (Directory.Exists(target))
        {
            Directory.CreateSymbolicLink(link, target);
        }
        else
        {
            File.CreateSymbolicLink(link, target);
        }
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string folder in Directory.EnumerateDirectories(from))
        {
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
