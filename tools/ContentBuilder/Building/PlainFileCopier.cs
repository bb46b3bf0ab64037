/*
 * Brings files into the output folder unchanged, following the rules of one optional description.
 * Copy runs the rules in order, CopyRule resolves each to a single file or a whole folder tree,
 * and CopyFile decides per file whether work is needed. The first BuildError ends the run, but
 * files copied by earlier rules stay and are counted.
 */
using Vamtquist.ContentBuilder.Descriptions;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>Copies the plain files that "files.json" lists, skipping those whose copy has the same size and time.</summary>
internal static class PlainFileCopier
{
    public const string DescriptionFile = "files.json";

    /// <summary>Returns how many files were copied.</summary>
    public static int Copy(string sourceRoot, string outputRoot, List<BuildError> errors)
    {
        string file = Path.Combine(sourceRoot, DescriptionFile);
        if (!File.Exists(file))
        {
            return 0;
        }

        int copied = 0;
        try
        {
            CopyDescription description = DescriptionReader.Read<CopyDescription>(file);
            for (int i = 0; i < description.Copy.Count; i++)
            {
                copied += CopyRule(file, $"copy[{i}]", description.Copy[i], sourceRoot, outputRoot);
            }
        }
        catch (BuildError error)
        {
            errors.Add(error);
        }

        return copied;
    }

    private static int CopyRule(string file, string place, CopyRule rule, string sourceRoot, string outputRoot)
    {
        // Full paths resolve any ".." first, so that the prefix test in IsInside sees where the
        // rule really leads.
        string from = Path.GetFullPath(Path.Combine(sourceRoot, rule.From));
        string to = Path.GetFullPath(Path.Combine(outputRoot, rule.To));
        if (!IsInside(from, sourceRoot) || !IsInside(to, outputRoot))
        {
            throw new BuildError(file, place, "the paths must stay inside the source and output folders");
        }

        if (File.Exists(from))
        {
            return CopyFile(from, to) ? 1 : 0;
        }

        if (!Directory.Exists(from))
        {
            throw new BuildError(file, place, $"\"{rule.From}\" does not exist");
        }

        int copied = 0;
        foreach (string source in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path relative to the rule's folder is kept, so subfolders reappear under the
            // target.
            copied += CopyFile(source, Path.Combine(to, Path.GetRelativePath(from, source))) ? 1 : 0;
        }

        return copied;
    }

    private static bool CopyFile(string source, string target)
    {
        var from = new FileInfo(source);
        var to = new FileInfo(target);
        if (to.Exists && to.Length == from.Length && to.LastWriteTimeUtc == from.LastWriteTimeUtc)
        {
            return false;
        }

        Directory.CreateDirectory(to.DirectoryName!);
        // The copy is made beside the target and then moved over it, so an interrupted copy leaves
        // no partial file under the final name.
        string aside = target + ".part";
        File.Copy(source, aside, overwrite: true);
        // The next run compares this time with the source's, so it must match for the file to be
        // skipped; it is set before the move so the target appears with it.
        File.SetLastWriteTimeUtc(aside, from.LastWriteTimeUtc);
        File.Move(aside, target, overwrite: true);
        return true;
    }

    private static bool IsInside(string path, string folder)
    {
        // Ending the root with one separator keeps "/out" from accepting "/output/a". The second
        // test lets a rule name the folder itself, which has no separator at its end.
        string root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, StringComparison.Ordinal) || path + Path.DirectorySeparatorChar == root;
    }
}
