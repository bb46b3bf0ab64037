namespace Vamtquist;

/// <summary>A text view that lays a long text out in pages of labels, so no single label holds a whole file.</summary>
public sealed class SplitPage : Component
{
    /// <summary>Characters a page holds; a label's mesh stays small enough to build in a frame.</summary>
    public int pageChars = 4000;

    public Label? page;

    private readonly List<string> _pages = [];
    private int _shown;

    public string Content { get; private set; } = "";

    public int PageCount => _pages.Count;

    /// <summary>Drops the pages shown before and shows the first page of the new text.</summary>
    public void SetContent(string text)
    {
        Content = text;
        _pages.Clear();
        for (int at = 0; at < text.Length; at += pageChars)
        {
            _pages.Add(text.Substring(at, Math.Min(pageChars, text.Length - at)));
        }

        Show(0);
    }

    public void NextPage() => Show(_shown + 1);

    public void PreviousPage() => Show(_shown - 1);

    private void Show(int index)
    {
        _shown = Math.Clamp(index, 0, Math.Max(0, _pages.Count - 1));
        if (page is not null)
        {
            page.Value = _pages.Count == 0 ? "" : _pages[_shown];
        }
    }
}
