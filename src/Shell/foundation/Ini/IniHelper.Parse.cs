/*
 * Rebuilds the sections and data blocks from the stored lines with a scanner that goes character
 * by character. Three things carry over from line to line: the current section, the open data
 * block and the open quote. Inside a block, lines are taken whole; elsewhere a line may hold a
 * header, a key with its value and a comment. A key is stored at the end of the line on which its
 * value is complete, so a later duplicate replaces an earlier one.
 */
using System.Text;

namespace Vamtquist;

public sealed partial class IniHelper
{
    private bool Parse()
    {
        _sections.Clear();
        _blocks.Clear();
        Dictionary<string, string>? current = null;
        List<string>? block = null;
        var key = new StringBuilder();
        var value = new StringBuilder();
        char quote = '\0';
        bool separated = false;
        foreach (string line in _lines)
        {
            if (block is not null)
            {
                // The end mark must be the entire line, without blanks around it. Keys after it
                // are ignored until another section header sets current.
                if (line == "[/]")
                {
                    block = null;
                    current = null;
                }
                else
                {
                    block.Add(line);
                }

                continue;
            }

            if (quote == '\0')
            {
                key.Clear();
                value.Clear();
                separated = false;
            }
            else
            {
                // The quote is still open from the line before, so key and value are kept and the
                // line break becomes part of the value.
                value.Append('\n');
            }

            for (int i = 0; i < line.Length; i++)
            {
                char c = line[i];
                if (quote != '\0')
                {
                    // A backslash in quotes makes the next character literal, so \' does not close
                    // the quote; as the last character of a line it stands for itself.
                    if (c == '\\' && i + 1 < line.Length)
                    {
                        value.Append(line[++i]);
                    }
                    else if (c == quote)
                    {
                        quote = '\0';
                    }
                    else
                    {
                        value.Append(c);
                    }

                    continue;
                }

                if (c == '[' && key.Length == 0 && !separated)
                {
                    int close = line.IndexOf(']', i + 1);
                    if (close < 0)
                    {
                        break;
                    }

                    string name = line[(i + 1)..close];
                    if (name.Length == 0)
                    {
                        // An empty name "[]" stops the parse; what was read before it stays in the
                        // store.
                        return false;
                    }

                    if (name[0] == '@')
                    {
                        block = [];
                        _blocks[name[1..]] = block;
                        current = null;
                    }
                    else
                    {
                        current = SectionOf(name);
                    }

                    // Scanning goes on behind the bracket, so "[a] x=1" puts x into section a.
                    i = close;
                    continue;
                }

                if (c is '#' or ';')
                {
                    break;
                }

                if (c is '\'' or '"')
                {
                    quote = c;
                }
                else if (!separated && c is '=' or ':')
                {
                    separated = true;
                }
                else if (separated)
                {
                    // Blanks outside quotes are dropped throughout the value: x = a b gives "ab",
                    // while x = 'a b' gives "a b".
                    if (c is not (' ' or '\t'))
                    {
                        value.Append(c);
                    }
                }
                else if (key.Length > 0 || c is not (' ' or '\t'))
                {
                    key.Append(c);
                }
            }

            // Without a separator or a current section the line is dropped. An empty value is
            // stored: "x=" gives x an empty text.
            if (quote == '\0' && separated && current is not null)
            {
                current[key.ToString().Trim()] = value.ToString();
            }
        }

        return true;
    }
}
