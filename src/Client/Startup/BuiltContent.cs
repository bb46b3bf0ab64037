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

    /// <summary>Adds the shared atlas's orb above the test tiles.</summary>
    public static void ShowSample(int screenHeight)
    {
        if (FindFolder() is not { } folder)
        {
            Console.Error.WriteLine("vamtquist: no built content was found; build it with tools/ContentBuilder");
            return;
        }

        Archive? atlas = Archive.Open(Path.Combine(folder, "Bundles", "Android", "ui", "atlas", "common"));
        if (atlas?.LoadAsset<Sprite>("assets/game/ui/common/orb.png") is not { } orb)
        {
            return;
        }

        var renderer = new SceneObject("Built orb").AddComponent<SpriteRenderer>();
        renderer.Sprite = orb;
        renderer.SortingOrder = 10;
        renderer.Transform.LocalPosition = new Vector3(0, screenHeight * 0.3f / Sprite.DefaultPixelsPerUnit, 0);
    }
}
