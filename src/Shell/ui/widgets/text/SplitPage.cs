using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Cuts one long text into pages that each fit the template text's rectangle and shows them as a column of text
/// widgets, reused from one text to the next.
/// </summary>
[LuaExport]
public sealed class SplitPage : Component
{
    /// <summary>A child with a text widget: its rectangle sets the page size, its settings the font and wrapping.</summary>
    public SceneObject? TemplateText;

    private readonly TextWidgetQueue _cachedTexts = new();
    private Label? _textSetting;
    private TextGenerator? _textGenerator;
    private string? _content;
    private int _maxCount;

    /// <summary>The whole text shown.</summary>
    public string? Content => _content;

    /// <summary>Characters on the last page cut.</summary>
    public int MaxCount => _maxCount;

    public void SetContent(string? str)
    {
        FindTemplate();
        DisposeAllText();
        _content = str;
        GenerateText();
    }

    public void GenerateText()
    {
        if (_textSetting is null || TemplateText is null)
        {
            return;
        }

        var settings = _textSetting.Settings(((UIRect)TemplateText.Transform).Size);
        string rest = _content ?? "";
        while (rest.Length > 0)
        {
            if (!Split(rest, settings, out int n))
            {
                break;
            }

            rest = rest[n..];
        }

        LayoutRebuilder.RebuildNow((UIRect)Transform);
    }

    /// <summary>Lays out the rest of the text and shows as much of it as fits as one page; false when none fits.</summary>
    public bool Split(string nowStr, TextGenerationSettings settings, out int count)
    {
        _textGenerator ??= new TextGenerator();
        _textGenerator.Populate(nowStr, settings);
        count = Math.Min(_textGenerator.CharacterCountVisible, nowStr.Length);
        if (count <= 0)
        {
            return false;
        }

        _maxCount = count;
        string page = nowStr[..count].TrimEnd('\r', '\n');
        var text = GetNextText();
        text.Rect.SetHeight(_textGenerator.GetPreferredHeight(page, settings));
        text.Value = page;
        return true;
    }

    public Label GetNextText() => _cachedTexts.Next(TemplateText!);

    public void DisposeAllText() => _cachedTexts.DisposeAll(Transform);

    protected override void OnCreated()
    {
        _textGenerator = new TextGenerator();
        FindTemplate();
        DisposeAllText();
    }

    // A window built in code sets the template after adding the component.
    private void FindTemplate()
    {
        if (_textSetting is not null || TemplateText?.GetComponent<Label>() is not { } template)
        {
            return;
        }

        _textSetting = template;
        _cachedTexts.Cached.Enqueue(template);
    }

    protected override void OnDisabled()
    {
        DisposeAllText();
        _content = null;
    }
}
