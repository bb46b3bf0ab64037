namespace Vamtquist.Testing;

/// <summary>
/// The repository above the test binaries, found by its solution file, and the build's artifacts in it. Binaries
/// copied elsewhere have none: a test that needs the tree then skips, with the reason.
/// </summary>
public static class RepositoryTree
{
    private const string Marker = "Vamtquist.slnx";

    private static readonly Lazy<string?> Found = new(Find);

    /// <summary>The repository's root folder, or null when the binaries sit outside it.</summary>
    public static string? Root => Found.Value;

    /// <summary>A path under the root; skips the test when there is no tree.</summary>
    public static string Path(string relative) =>
        System.IO.Path.Combine(Root ?? Skip("the test binaries are not inside the repository"), relative);

    /// <summary>A path under the built content; skips the test when the tree or that part of the content is missing.</summary>
    public static string BuiltContent(string relative = "")
    {
        string path = Path(System.IO.Path.Combine("artifacts", "content", relative));
        return File.Exists(path) || Directory.Exists(path) ? path : Skip($"the content has not been built: no {path}");
    }

    private static string Skip(string reason)
    {
        Assert.Skip(reason);
        return reason;
    }

    private static string? Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, Marker)))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
