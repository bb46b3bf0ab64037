using Vamtquist.Engine.Localising;

namespace Vamtquist.Engine;

/// <summary>
/// One named table of translations read from CSV: a title row whose first cell names the term column and whose
/// other cells are language codes ("en", "zh-Hans"...), then one row per term. A term given twice keeps its last row;
/// an empty cell is no translation.
/// </summary>
public sealed class LocalisationSource
{
    private readonly Dictionary<string, string[]> _terms = new(StringComparer.Ordinal);
    private readonly string[] _languages;

    private LocalisationSource(string name, string[] languages)
    {
        Name = name;
        _languages = languages;
    }

    public string Name { get; }

    /// <summary>The language codes of the columns, in their order; a column with an empty title is ignored.</summary>
    public IReadOnlyList<string> Languages => _languages;

    public int TermCount => _terms.Count;

    public static LocalisationSource Parse(string name, string csv)
    {
        var rows = CsvTable.Parse(csv);
        if (rows.Count == 0)
        {
            return new LocalisationSource(name, []);
        }

        string[] header = rows[0];
        var languages = new string[Math.Max(0, header.Length - 1)];
        for (int c = 1; c < header.Length; c++)
        {
            languages[c - 1] = header[c].Trim();
        }

        var source = new LocalisationSource(name, languages);
        for (int r = 1; r < rows.Count; r++)
        {
            string term = rows[r][0].Trim();
            if (term.Length > 0)
            {
                source._terms[term] = rows[r];
            }
        }

        return source;
    }

    /// <summary>The term's text in the language; false when either is unknown or the cell is empty.</summary>
    public bool TryGet(string term, string language, out string translation)
    {
        translation = "";
        int column = Array.IndexOf(_languages, language);
        if (column < 0 || language.Length == 0 || !_terms.TryGetValue(term, out var row) || column + 1 >= row.Length)
        {
            return false;
        }

        translation = row[column + 1];
        return translation.Length > 0;
    }

    /// <summary>Adds every term to the list, in no particular order.</summary>
    public void GetTerms(List<string> into) => into.AddRange(_terms.Keys);
}
