namespace Brisvane.tc;

/// <summary>
/// Splitting of underline, strike-through and mark ranges where a colour or size tag, a rule or a line break
/// falls inside them, so that each range ends up with one colour, one size and one line.
/// </summary>
public partial class RichTxt
{
    // Each split inserts text; no well-formed input needs more rounds than this, and broken input stops here.
    private static int RoundLimit(string str) => (8 * str.Length) + 64;

    /// <summary>Closes and reopens every underline and strike range around each head or end tag of a kind.</summary>
    public string SplitLine(string str, string markHead, string markEnd)
    {
        int cu = 0;
        int cs = 0;
        for (int round = RoundLimit(str); round > 0; round--)
        {
            cu = cu == -1 ? -1 : IndexOf(str, UNDERLINE_HEAD_FLAG, cu);
            cs = cs == -1 ? -1 : IndexOf(str, STRIKE_HEAD_FLAG, cs);
            if (cu == -1 && cs == -1)
            {
                break;
            }

            int eu = cu == -1 ? -1 : IndexOf(str, UNDERLINE_END_FLAG, cu);
            int es = cs == -1 ? -1 : IndexOf(str, STRIKE_END_FLAG, cs);
            if ((cu != -1 && eu == -1) || (cs != -1 && es == -1))
            {
                break;
            }

            bool underline = cu != -1;
            int c0 = underline ? cu : cs;
            int c1 = underline ? eu : es;
            string headFlag = underline ? UNDERLINE_HEAD_FLAG : STRIKE_HEAD_FLAG;
            string endFlag = underline ? UNDERLINE_END_FLAG : STRIKE_END_FLAG;
            int c = IndexOf(str, markHead, c0);
            int e = IndexOf(str, markEnd, c0);
            if (c != -1 && e == -1)
            {
                break;
            }

            if (c0 < c && c < c1 && str.IndexOf('>', c) is var close and >= 0)
            {
                string tag = str[c..(close + 1)];
                str = Replace(str, c, tag.Length, endFlag + tag + headFlag);
            }
            else if (c0 < e && e < c1)
            {
                str = Replace(str, e, markEnd.Length, endFlag + markEnd + headFlag);
            }
            else if (underline)
            {
                cu += 3;
            }
            else
            {
                cs += 3;
            }
        }

        return str;
    }

    /// <summary>Closes and reopens every underline, strike and mark range around each occurrence of a mark.</summary>
    public string SplitSigleMark(string str, string mark)
    {
        int cu = 0;
        int cs = 0;
        int cm = 0;
        for (int round = RoundLimit(str); round > 0; round--)
        {
            cu = cu == -1 ? -1 : IndexOf(str, UNDERLINE_HEAD_FLAG, cu);
            cs = cs == -1 ? -1 : IndexOf(str, STRIKE_HEAD_FLAG, cs);
            cm = cm == -1 ? -1 : IndexOf(str, MARK_HEAD_FLAG, cm);
            if (cu == -1 && cs == -1 && cm == -1)
            {
                break;
            }

            int eu = cu == -1 ? -1 : IndexOf(str, UNDERLINE_END_FLAG, cu);
            int es = cs == -1 ? -1 : IndexOf(str, STRIKE_END_FLAG, cs);
            int em = cm == -1 ? -1 : IndexOf(str, MARK_END_FLAG, cm);
            if ((cu != -1 && eu == -1) || (cs != -1 && es == -1) || (cm != -1 && em == -1))
            {
                break;
            }

            if (cu != -1)
            {
                cu = SplitRange(ref str, mark, cu, eu, UNDERLINE_HEAD_FLAG, UNDERLINE_END_FLAG);
            }
            else if (cs != -1)
            {
                cs = SplitRange(ref str, mark, cs, es, STRIKE_HEAD_FLAG, STRIKE_END_FLAG);
            }
            else
            {
                // The mark is sought only after the head's ">": one inside the head would be copied with it
                // again and again.
                int close = str.IndexOf('>', cm + MARK_HEAD_FLAG.Length);
                if (close == -1)
                {
                    break;
                }

                int b = IndexOf(str, mark, close + 1);
                if (b != -1 && cm < b && b < em)
                {
                    string head = str[cm..(close + 1)];
                    str = Replace(str, b, mark.Length, MARK_END_FLAG + mark + head);
                    cm = b;
                }
                else
                {
                    cm += MARK_HEAD_FLAG.Length;
                }
            }
        }

        return str;
    }

    private static int SplitRange(ref string str, string mark, int head, int end, string headFlag, string endFlag)
    {
        int b = IndexOf(str, mark, head);
        if (head < b && b < end)
        {
            str = Replace(str, b, mark.Length, endFlag + mark + headFlag);
            return b;
        }

        return head + 3;
    }

    private static int IndexOf(string str, string value, int from) =>
        from < 0 || from > str.Length ? -1 : str.IndexOf(value, from, StringComparison.Ordinal);

    private static string Replace(string str, int at, int length, string with) =>
        string.Concat(str.AsSpan(0, at), with, str.AsSpan(at + length));
}
