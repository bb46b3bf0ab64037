using System.Globalization;
namespace Vamtquist;

/// <summary>Texts that code writes keep their per-text term from overwriting them.</summary>
internal static class TitleLocalize
{
    public static void Fix(Label? text, ref bool done)
    {
        if (done || text is null)
        {
            return;
        }

        done = true;
        if (text.SceneObject.GetComponent<LocalisedTerm>() is { } term && term.Term != LocalisedTerm.ScriptTerm)
        {
            term.Term = LocalisedTerm.ScriptTerm;
        }
    }

    /// <summary>The integers of a comma list; positions past its end read 0.</summary>
    public static int At(string[] items, int index) =>
        index < items.Length && int.TryParse(items[index], NumberStyles.Integer, CultureInfo.InvariantCulture,
            out int value)
            ? value
            : 0;
}
