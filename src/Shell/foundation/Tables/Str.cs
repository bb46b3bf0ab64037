namespace Vamtquist;

/// <summary>In-place scanning of numbers, booleans and separators, so that table cells need no substring.</summary>
public static class Str
{
    /// <summary>Scanners over a text and an index that they advance.</summary>
    public static class T
    {
        // Six bits a letter (code - 65), first letter highest: every case form of "true" and "false".
        private static readonly int[] TrueFlags = PackAllCases("true");
        private static readonly int[] FalseFlags = PackAllCases("false");

        /// <summary>Steps over a sign; false when it was "-".</summary>
        public static bool IsPositive(string text, ref int i)
        {
            if (i < text.Length && text[i] == '-')
            {
                i++;
                return false;
            }

            if (i < text.Length && text[i] == '+')
            {
                i++;
            }

            return true;
        }

        /// <summary>A decimal integer; 32-bit arithmetic that wraps, no digits give 0.</summary>
        public static int NextI(string text, ref int i)
        {
            bool positive = IsPositive(text, ref i);
            int value = 0;
            while (i < text.Length && (uint)(text[i] - '0') <= 9)
            {
                value = unchecked((value * 10) + (text[i] - '0'));
                i++;
            }

            return positive ? value : unchecked(-value);
        }

        /// <summary>A single-precision decimal with an optional capital-E exponent.</summary>
        public static float NextF(string text, ref int i)
        {
            bool positive = IsPositive(text, ref i);
            float value = 0f;
            float scale = 1f;
            while (i < text.Length)
            {
                char c = text[i];
                if ((uint)(c - '0') <= 9)
                {
                    if (scale <= 8f)
                    {
                        value = (value * 10f) + (c - '0');
                    }
                    else
                    {
                        value += (c - '0') / scale;
                        scale *= 10f;
                    }
                }
                else if (c == '.' && scale < 10f)
                {
                    scale = 10f;
                }
                else if (c == 'E')
                {
                    i++;
                    int exponent = NextI(text, ref i);
                    value *= MathF.Pow(10f, exponent);
                    break;
                }
                else
                {
                    break;
                }

                i++;
            }

            return positive ? value : -value;
        }

        /// <summary>"true" or "false" in any case; anything else raises "GetBool Error!".</summary>
        public static bool NextB(string text, ref int i)
        {
            if (Matches(text, i, 4, TrueFlags))
            {
                i += 4;
                return true;
            }

            if (Matches(text, i, 5, FalseFlags))
            {
                i += 5;
                return false;
            }

            throw new FormatException("GetBool Error!");
        }

        /// <summary>The characters from i up to the next ch or the end; i is left on that ch.</summary>
        public static string NextS(string text, char ch, ref int i)
        {
            int start = i;
            int found = text.IndexOf(ch, start);
            i = found < 0 ? text.Length : found;
            return text.Substring(start, i - start);
        }

        /// <summary>Only spaces may stand from i up to the bound; i moves past them.</summary>
        public static void End(string text, int bound, ref int i)
        {
            int limit = Math.Min(bound, text.Length);
            for (; i < limit; i++)
            {
                if (text[i] != ' ')
                {
                    throw new FormatException("End Error! Find " + text[i]);
                }
            }
        }

        public static void TrimSpace(string text, ref int i)
        {
            while (i < text.Length && text[i] == ' ')
            {
                i++;
            }
        }

        /// <summary>Moves i just past the next ch; with mustHave, only spaces may come before it.</summary>
        public static void Trim(string text, char ch, ref int i, bool mustHave)
        {
            for (int k = i; k < text.Length; k++)
            {
                if (text[k] == ch)
                {
                    i = k + 1;
                    return;
                }

                if (mustHave && text[k] != ' ')
                {
                    throw new FormatException("Not Find Must Have Char " + ch);
                }
            }
        }

        private static bool Matches(string text, int i, int length, int[] flags)
        {
            if (i < 0 || text.Length - i < length)
            {
                return false;
            }

            int packed = 0;
            for (int k = 0; k < length; k++)
            {
                char c = text[i + k];
                if (c < 'A' || c > 'z')
                {
                    return false;
                }

                packed = (packed << 6) | (c - 65);
            }

            return Array.IndexOf(flags, packed) >= 0;
        }

        private static int[] PackAllCases(string word)
        {
            int count = 1 << word.Length;
            var flags = new int[count];
            for (int mask = 0; mask < count; mask++)
            {
                int packed = 0;
                for (int k = 0; k < word.Length; k++)
                {
                    char c = (mask & (1 << k)) != 0 ? char.ToUpperInvariant(word[k]) : word[k];
                    packed = (packed << 6) | (c - 65);
                }

                flags[mask] = packed;
            }

            return flags;
        }
    }
}
