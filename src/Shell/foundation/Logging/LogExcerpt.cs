using System.Globalization;
using System.Text;

namespace Vamtquist;

/// <summary>
/// What one log line may carry of a text read from a file or a reply: about <see cref="MaxCharacters"/> characters
/// of its start, control characters written as escapes so that the excerpt stays on its line, and the whole
/// length when it was cut. A damaged file of many megabytes thus costs the log one short line.
/// </summary>
public static class LogExcerpt
{
    public const int MaxCharacters = 200;

    public static string Of(string? text)
    {
        if (text is null)
        {
            return "null";
        }

        var excerpt = new StringBuilder(MaxCharacters + 32);
        int shown = 0;
        for (; shown < text.Length && excerpt.Length < MaxCharacters; shown++)
        {
            char character = text[shown];

            // A pair of surrogates is kept whole or left out.
            if (char.IsHighSurrogate(character) && excerpt.Length + 2 > MaxCharacters)
            {
                break;
            }

            if (char.IsControl(character))
            {
                excerpt.Append("\\u").Append(((int)character).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                excerpt.Append(character);
            }
        }

        if (shown < text.Length)
        {
            excerpt.Append("… (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        }

        return excerpt.ToString();
    }
}
