using Vamtquist.ContentBuilder.Building;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>
/// Reads a ".shader" file: a first line "@shader Name", then GLSL with the vertex stage inside "#ifdef VERTEX" and
/// the fragment stage inside "#ifdef FRAGMENT". Only what is cheap to see is checked: both stages, a main
/// function each, and balanced brackets outside comments.
/// </summary>
internal static class ShaderImporter
{
    private const string NameDirective = "@shader ";

    public static ShaderData Import(string file)
    {
        string[] lines = File.ReadAllLines(file);
        int first = Array.FindIndex(lines, line => line.Trim().Length > 0 && !line.TrimStart().StartsWith("//"));
        if (first < 0 || !lines[first].TrimStart().StartsWith(NameDirective, StringComparison.Ordinal))
        {
            throw new BuildError(file, "line 1", "the shader does not begin with \"@shader Name\"");
        }

        string name = lines[first].TrimStart()[NameDirective.Length..].Trim();
        var glsl = new List<string>(lines[(first + 1)..]);
        CheckStage(file, glsl, "VERTEX");
        CheckStage(file, glsl, "FRAGMENT");
        CheckBrackets(file, first + 2, glsl);

        // Blank lines keep the GLSL compiler's line numbers equal to the file's.
        return new ShaderData(name, new string('\n', first + 1) + string.Join('\n', glsl));
    }

    private static void CheckStage(string file, List<string> lines, string stage)
    {
        int start = lines.FindIndex(line => line.Trim() == "#ifdef " + stage);
        if (start < 0)
        {
            throw new BuildError(file, "", $"the shader has no \"#ifdef {stage}\" stage");
        }

        int end = lines.FindIndex(start, line => line.Trim() == "#endif");
        bool hasMain = end >= 0
            && lines.GetRange(start, end - start).Exists(line => line.Contains("void main", StringComparison.Ordinal));
        if (!hasMain)
        {
            throw new BuildError(file, "", $"the {stage} stage has no main function before its #endif");
        }
    }

    private static void CheckBrackets(string file, int firstLine, List<string> lines)
    {
        var open = new Stack<(char Bracket, int Line)>();
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            int comment = line.IndexOf("//", StringComparison.Ordinal);
            foreach (char c in comment >= 0 ? line[..comment] : line)
            {
                if (c is '(' or '{' or '[')
                {
                    open.Push((c, firstLine + i));
                }
                else if (c is ')' or '}' or ']')
                {
                    char expected = c switch { ')' => '(', '}' => '{', _ => '[' };
                    if (open.Count == 0 || open.Pop().Bracket != expected)
                    {
                        throw new BuildError(file, $"line {firstLine + i}", $"an unmatched '{c}'");
                    }
                }
            }
        }

        if (open.Count > 0)
        {
            throw new BuildError(file, $"line {open.Peek().Line}", $"'{open.Peek().Bracket}' is never closed");
        }
    }
}
