using System.Text;
using System.Text.RegularExpressions;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Turns the plain spaces of its text into no-break spaces, so that lines do not break at them; spaces inside an
/// opening link tag stay, so that the tag still parses.
/// </summary>
[LuaExport]
public sealed class NonBreakingSpaceTextComponent : Component
{
    public const char no_breaking_space = '\u00A0';
    public const char breaking_space = ' ';
    public const string _hrefTag = "<a href";

    // Outside text: matched without backtracking, so that a long text of unclosed tags costs linear time.
    private static readonly Regex _hrefRegex = new(
        "<a href=([^>\\n\\s]+)>(.*?)(</a>)", RegexOptions.Singleline | RegexOptions.NonBacktracking);

    private Label? _mytext;
    private string? _content;
    private StringBuilder? _sb;
    private Action? _setMyText;
    private Action? _setVetText;

    public string? Content => _content;

    /// <summary>Rewrites the text once; it then stops listening until it is enabled again.</summary>
    public void SetMyText()
    {
        if (_mytext is not { IsDestroyed: false } label)
        {
            return;
        }

        string text = label.Value;
        _content = text;
        label.UnregisterDirtyVerticesCallback(SetMyTextCallback);
        if (!text.Contains(breaking_space))
        {
            return;
        }

        _sb ??= new StringBuilder(100);
        if (text.Contains('<') || text.Contains('>'))
        {
            bool inLinkTag = false;
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (c == '<' && i + 1 < text.Length && text[i + 1] == 'a')
                {
                    inLinkTag = true;
                }
                else if (c == '>')
                {
                    inLinkTag = false;
                }

                _sb.Append(c == breaking_space && !inLinkTag ? no_breaking_space : c);
            }
        }
        else
        {
            _sb.Append(text).Replace(breaking_space, no_breaking_space);
        }

        label.Value = _sb.ToString();
        _sb.Clear();
    }

    /// <summary>Puts a plain space before and after every link, for callers that ask for it.</summary>
    public void SetVetText()
    {
        if (_mytext is not { IsDestroyed: false } label)
        {
            return;
        }

        label.UnregisterDirtyVerticesCallback(_setVetText ??= SetVetText);
        string text = label.Value;
        if (text.Contains(_hrefTag, StringComparison.Ordinal))
        {
            label.Value = _hrefRegex.Replace(text, " $0 ");
        }
    }

    private Action SetMyTextCallback => _setMyText ??= SetMyText;

    protected override void OnEnabled()
    {
        _mytext ??= GetComponent<Label>();
        _sb ??= new StringBuilder(100);
        _mytext?.RegisterDirtyVerticesCallback(SetMyTextCallback);
    }

    protected override void OnDisabled()
    {
        if (_mytext is { IsDestroyed: false } label)
        {
            label.UnregisterDirtyVerticesCallback(SetMyTextCallback);
        }
    }
}
