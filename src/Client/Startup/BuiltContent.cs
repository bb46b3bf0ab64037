namespace Vamtquist.Client.Startup;

/// <summary>
/// Finds the built game content, laid out like the installed game, and makes the client's own resources in it
/// readable.
/// </summary>
internal static class BuiltContent
{
    private const string TermTableName = "Texts";
    private const string TermTable = "Localisation/" + TermTableName;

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

    /// <summary>Mounts the built-in resources; false when the content or its built-in archive is missing.</summary>
    public static bool MountBuiltins(string? folder)
    {
        string? builtin = folder is null ? null : Path.Combine(folder, BuiltinResources.FileName);
        return builtin is not null && File.Exists(builtin) && BuiltinResources.Mount(builtin);
    }

    /// <summary>
    /// Gives the localisation its built-in term table, the texts shown before the core's pack can replace it (the
    /// pack's "Setting/Texts.csv", when it has one).
    /// </summary>
    public static void LoadTermTables()
    {
        if (BuiltinResources.Load<TextAsset>(TermTable) is { } table)
        {
            Localisation.AddSource(TermTableName, table.Text);
        }
    }

}
