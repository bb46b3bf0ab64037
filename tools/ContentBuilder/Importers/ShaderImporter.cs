using Vamtquist.ContentBuilder.Building;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Importers;

/// <summary>
/// Reads a ".shader" file: a line "@shader Name", then "@vertex" and "@fragment", each followed by its GLSL.
/// Only what is cheap to see is checked: both stages, a main function, and balanced brackets.
/// </summary>
internal static class ShaderImporter
{
    public static ShaderData Import(string file)
    {
        string[] lines = File.ReadAllLines(file);
        string? name = null;
        var stages = new Dictionary<string, (int Line, List<string> Lines)>(StringComparer.Ordinal);
        List<string>? current = null;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.StartsWith("@shader ", StringComparison.Ordinal))
            {
                name = line["@shader ".Length..].Trim();
            }
            else if (line is "@vertex" or "@fragment")
            {
                if (stages.ContainsKey(line))
                {
                    throw new BuildError(file, $"line {i + 1}", $"a second {line} stage");
                }

                stages[line] = (i + 2, current = []);
            }
            else if (current is not null)
            {
                current.Add(lines[i]);
            }
            else if (line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal))
            {
                throw new BuildError(file, $"line {i + 1}", "GLSL before the first @vertex or @fragment");
            }
        }

        if (string.IsNullOrEmpty(name))
        {
            throw new BuildError(file, "", "the shader has no \"@shader Name\" line");
        }

        return new ShaderData(name, Stage(file, stages, "@vertex"), Stage(file, stages, "@fragment"));
    }

    private static string Stage(string file, Dictionary<string, (int Line, List<string> Lines)> stages, string stage)
    {
        if (!stages.TryGetValue(stage, out var found))
        {
            throw new BuildError(file, "", $"the shader has no {stage} stage");
        }

        string source = string.Join('\n', found.Lines);
        if (!source.Contains("void main", StringComparison.Ordinal))
        {
            throw new BuildError(file, $"line {found.Line}", $"the {stage} stage has no main function");
        }

        CheckBrackets(file, found.Line, found.Lines);
        return source;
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
