using System.Text;
using System.Text.RegularExpressions;

namespace Vamtquist.ContentBuilder.Building;

/// <summary>
/// A path pattern relative to the source folder, with "/" between folders: "*" matches within one folder's
/// name, "**" any number of folders, "?" one character. Matching ignores case.
/// </summary>
internal sealed class SourceGlob
{
    private readonly Regex _regex;

    public SourceGlob(string pattern)
    {
        Pattern = pattern;
        var regex = new StringBuilder("^");
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c == '*' && i + 1 < pattern.Length && pattern[i + 1] == '*')
            {
                bool folder = i + 2 < pattern.Length && pattern[i + 2] == '/';
                regex.Append(folder ? "(?:.*/)?" : ".*");
                i += folder ? 2 : 1;
            }
            else
            {
                regex.Append(c switch
                {
                    '*' => "[^/]*",
                    '?' => "[^/]",
                    _ => Regex.Escape(c.ToString()),
                });
            }
        }

        _regex = new Regex(regex.Append('$').ToString(), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }

    public string Pattern { get; }

    public bool Matches(string relativePath) => _regex.IsMatch(relativePath);
}
