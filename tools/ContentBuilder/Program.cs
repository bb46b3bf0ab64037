/*
 * Resolves three settings, source, output and platform, from defaults that the arguments then
 * override, and hands them to ContentBuild. The defaults are anchored at the repository root when
 * one is found above the working directory, otherwise at the working directory itself. Usage
 * problems end the run before any building starts; build errors go to standard error, followed by
 * their count.
 */
using Vamtquist.ContentBuilder.Building;

// Builds the game's content: ContentBuilder [SOURCE [OUTPUT]] [--source DIR] [--output DIR] [--platform NAME].
// Exit 0 when built, 1 when the sources have errors (each printed with its file and place), 2 for wrong usage.
string? root = FindRepositoryRoot(Directory.GetCurrentDirectory());
string source = root is null ? "sample" : Path.Combine(root, "sample");
string output = root is null ? Path.Combine("artifacts", "content") : Path.Combine(root, "artifacts", "content");
string platform = "Android";
int positional = 0;
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        // The first bare word replaces the source and the second the output. A third fails the
        // guard, reaches the default case and exits with 2, as does an option that comes last
        // without a value.
        case var folder when !folder.StartsWith('-') && positional < 2:
            if (positional++ == 0)
            {
                source = folder;
            }
            else
            {
                output = folder;
            }

            continue;
        case "--source" when value is not null:
            source = value;
            break;
        case "--output" when value is not null:
            output = value;
            break;
        case "--platform" when value is not null:
            platform = value;
            break;
        default:
            Console.Error.WriteLine(
                $"Unknown argument \"{args[i]}\"; use [SOURCE [OUTPUT]] [--platform NAME].");
            return 2;
    }

    // Steps over the value an option consumed; bare folders skip this through continue.
    i++;
}

if (!Directory.Exists(source))
{
    Console.Error.WriteLine($"The source folder \"{source}\" does not exist.");
    return 2;
}

var build = new ContentBuild(source, output, platform);
if (!build.Run())
{
    foreach (BuildError error in build.Errors)
    {
        Console.Error.WriteLine(error);
    }

    Console.Error.WriteLine($"Content build failed with {build.Errors.Count} error(s).");
    return 1;
}

// A run that had nothing to do stays silent.
if (build.Built.Count > 0 || build.CopiedFiles > 0)
{
    Console.WriteLine($"Content: built {build.Built.Count} archive(s), copied {build.CopiedFiles} file(s).");
}

return 0;

// Walks up from the folder through its parents until one holds the solution file; null once the
// drive root has been passed.
static string? FindRepositoryRoot(string folder)
{
    for (DirectoryInfo? current = new(folder); current is not null; current = current.Parent)
    {
        if (File.Exists(Path.Combine(current.FullName, "Vamtquist.slnx")))
        {
            return current.FullName;
        }
    }

    return null;
}
