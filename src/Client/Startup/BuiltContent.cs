namespace Vamtquist.Client.Startup;

/// <summary>
/// Finds the built game content, laid out like the installed game, and makes the client's own resources in it
/// readable. Until the shell's resource loading takes over, it also shows one sprite from it.
/// </summary>
internal static class BuiltContent
{
    /// <summary>
    /// The content folder: "content" beside the executable, or the "content" folder of the build output that holds
    /// the executable's folder; null when there is none.
    /// </summary>
    public static string? FindFolder()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Bundles")))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Makes the client's own resources readable, before anything else starts.</summary>
    public static void MountBuiltinResources()
    {
        if (FindFolder() is { } folder && Path.Combine(folder, BuiltinResources.FileName) is var builtin
            && File.Exists(builtin))
        {
            BuiltinResources.Mount(builtin);
        }
    }

    /// <summary>
    /// Opens the main window's archive after the archives the manifest says it needs, and places its orb template,
    /// whose sprite comes from the shared atlas, above the test tiles.
    /// </summary>
    public static void ShowSample()
    {
        if (FindFolder() is not { } folder)
        {
            Console.Error.WriteLine("vamtquist: no built content was found; build it with tools/ContentBuilder");
            return;
        }

        string bundles = Path.Combine(folder, "Bundles", "Android");
        ArchiveManifest? manifest = Archive.Open(Path.Combine(bundles, "Android"))
            ?.LoadAsset<ArchiveManifest>(ArchiveManifest.EntryName);
        if (manifest is null)
        {
            return;
        }

        foreach (string dependency in manifest.GetAllDependencies("ui/main"))
        {
            Archive.Open(Path.Combine(bundles, dependency));
        }

        Archive.Open(Path.Combine(bundles, "ui", "main"))
            ?.LoadAsset<Template>("assets/game/ui/main/orb.template")
            ?.Instantiate();
    }
}
