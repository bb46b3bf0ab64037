using System.Text.RegularExpressions;
using Vamtquist;

namespace Bramt.UI.v02;

/// <summary>Reading an announcement's mark-up, and the older "@@" triples, into parts.</summary>
public partial class BulletinContainer
{
    private const string LegacySeparator = "@@";

    /// <summary>The most characters of one content that the board reads: two full labels' worth.</summary>
    public const int MaxContentLength = 2 * Label.MaxTextLength;

    /// <summary>The most parts that one content adds; a content of more pieces shows its first ones.</summary>
    public const int MaxParts = 256;

    /// <summary>
    /// Adds the parts of a mark-up text at index, in order: pieces between "&lt;br&gt;" marks become paragraphs,
    /// images or plain text, each alignment carrying over to the pieces after it.
    /// </summary>
    public void InsertDiv(int index, string? content, BulletinAlignment align, BulletinDivType type)
    {
        if (index < 0 || index > currentBulletinItemList.Count || string.IsNullOrEmpty(content))
        {
            return;
        }

        content = Bounded(content);
        if (content.Contains(LegacySeparator, StringComparison.Ordinal))
        {
            ShowByContent_Old(content);
            return;
        }

        content = content.Replace("\\r\\n", "", StringComparison.Ordinal).Replace("\r\n", "", StringComparison.Ordinal)
            .Replace(DEFINE_HR_MARK, "\n" + DEFINE_HR_MARK, StringComparison.Ordinal);
        string[] pieces = content.Split(DEFINE_PART_MARK);
        if (pieces.Length == 0)
        {
            EngineLog.Warning("Split Array is null!");
            return;
        }

        var alignment = align;
        int added = 0;
        foreach (string raw in pieces)
        {
            if (added == MaxParts)
            {
                EngineLog.Warning($"An announcement of {pieces.Length} pieces shows its first {MaxParts} parts.");
                break;
            }

            string piece = raw.Replace(DEFINE_ANTI_PART_MARK, DEFINE_PART_MARK, StringComparison.Ordinal);
            var kind = BulletinDivType.DivText;
            Match paragraph = s_TextRegex.Match(piece);
            Match image;
            if (paragraph.Success)
            {
                alignment = ParagraphAlignment(paragraph.Groups[1].Value, alignment);
                piece = paragraph.Groups[2].Value;
            }
            else if ((image = s_ImgRegex.Match(piece)).Success)
            {
                alignment = ImageAlignment(image.Groups[2]);
                kind = BulletinDivType.DivImage;
                piece = image.Groups[1].Value;
            }

            if (kind == BulletinDivType.DivText && piece.Length == 0)
            {
                continue;
            }

            // Laid out once at the end: a rebuild per part would cost the square of their number.
            int before = currentBulletinItemList.Count;
            __InsertDiv(index, kind, alignment, piece, null, false);
            index += currentBulletinItemList.Count - before;
            added += currentBulletinItemList.Count - before;
        }

        if (added > 0)
        {
            __Rebuild();
        }
    }

    // Only the tag's own attributes decide: a word in the paragraph's text does not.
    private static BulletinAlignment ParagraphAlignment(string attributes, BulletinAlignment current)
    {
        if (!attributes.Contains(DEFINE_ALIGN_MARK, StringComparison.OrdinalIgnoreCase))
        {
            return current;
        }

        return attributes.Contains(DEFINE_ALIGN_CENTER, StringComparison.Ordinal) ? BulletinAlignment.Center
            : attributes.Contains(DEFINE_ALIGN_RIGHT, StringComparison.Ordinal) ? BulletinAlignment.Right
            : attributes.Contains(DEFINE_ALIGN_LEFT, StringComparison.Ordinal) ? BulletinAlignment.Left
            : current;
    }

    private static BulletinAlignment ImageAlignment(Group align)
    {
        if (!align.Success)
        {
            return BulletinAlignment.Left;
        }

        return align.Value.Contains(DEFINE_ALIGN_CENTER, StringComparison.OrdinalIgnoreCase) ? BulletinAlignment.Center
            : align.Value.Contains(DEFINE_ALIGN_RIGHT, StringComparison.OrdinalIgnoreCase) ? BulletinAlignment.Right
            : BulletinAlignment.Left;
    }

    /// <summary>Replaces the board with the parts of "@@"-separated triples of kind, alignment and content.</summary>
    public void ShowByContent_Old(string? content)
    {
        if (string.IsNullOrEmpty(content))
        {
            EngineLog.Warning("ShowByContent content is null!");
            return;
        }

        content = Bounded(content);
        __ClearDivData();
        EngineLog.Info("BulletinContainer show content! " + LogExcerpt.Of(content));
        string[] fields = content.Split(LegacySeparator);
        if (fields.Length == 0)
        {
            EngineLog.Warning("Split Array is null!");
            return;
        }

        const int length = 3;
        for (int first = 0; first + length <= fields.Length; first += length)
        {
            if (currentBulletinItemList.Count == MaxParts)
            {
                EngineLog.Warning($"An announcement of {fields.Length / length} parts shows its first {MaxParts}.");
                break;
            }

            if (!TryParseDefined(fields[first], out BulletinDivType kind))
            {
                Warn("Parse Div-Type Error index:{0} str:{1}", first, fields[first]);
                continue;
            }

            if (!TryParseDefined(fields[first + 1], out BulletinAlignment alignment))
            {
                Warn("Parse Div-Style Error index:{0} str:{1}", first + 1, fields[first + 1]);
                continue;
            }

            string part = fields[first + 2];
            if (part.Length == 0)
            {
                Warn("Parse Div-Content Error index:{0} str:{1}", first + 2, part);
                continue;
            }

            __InsertDiv(currentBulletinItemList.Count, kind, alignment, part, null, false);
        }

        __Rebuild();
    }

    // Whatever a server sends, one board costs no more than this much text.
    private static string Bounded(string content) => Label.Bounded(content, MaxContentLength);

    private static bool TryParseDefined<T>(string text, out T value)
        where T : struct, Enum =>
        Enum.TryParse(text.Trim(), ignoreCase: false, out value) && Enum.IsDefined(value);

    private static void Warn(string format, int index, string text) =>
        EngineLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, index, text));
}
