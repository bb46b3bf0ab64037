namespace Vamtquist.Engine.Text;

/// <summary>
/// Where a line may break between two characters without a space: next to Chinese, Japanese and Korean characters,
/// except before closing punctuation and after opening punctuation, which must stay with their neighbour.
/// </summary>
internal static class LineBreakRules
{
    private const string NoLineStart = "!%),.:;?]}¢°·’†‡›℃∶、。，〃〆〕〗〞﹚﹜！＂％＇），．：；？］｝～–—•〉》」︰︱︲︳﹐﹑﹒﹓﹔﹕﹖﹘︶︸︺︼︾﹀﹂﹗｜､』】〙〟｠»”ヽヾーァィゥェォッャュョヮヵヶぁぃぅぇぉっゃゅょゎゕゖㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々〻‐゠〜～‼⁇⁈⁉・…‥";

    private const string NoLineEnd = "$(£¥‘“〈《「『【〔〖〝﹙﹛＄（［｛￡￥〘｟«";

    public static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x3FFFF;

    /// <summary>Whether a line may break between two glyphs with nothing but tags between them.</summary>
    public static bool CanBreakBetween(int before, int after) =>
        (IsCjk(before) || IsCjk(after)) && !Contains(NoLineStart, after) && !Contains(NoLineEnd, before);

    private static bool Contains(string set, int c) => c <= 0xFFFF && set.Contains((char)c);
}
