namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>The term that marks a label whose text the script sets.</summary>
    public const string ScriptTerm = "dynamic_change_from_script";

    public string Label_GetText(string key) => GetText(key)?.Value ?? "";

    public void Label_SetText(string key, string text)
    {
        AdjustLocalize(key);
        if (GetText(key) is { } label)
        {
            label.Value = text;
        }
    }

    public void Label_SetChildText(string key, string childKey, string text) => Label_SetText(key + "/" + childKey, text);

    /// <summary>Sets the emoji label's text under key + "/" + child key; no hand-over to the script.</summary>
    public void Emoji_SetText(string key, string childKey, string text)
    {
        if (Find<EmojiText>(key + "/" + childKey) is { } label)
        {
            label.Value = text;
        }
    }

    public void Button_SetText(string key, string text, string textPath)
    {
        AdjustLocalize(key + "/" + textPath);
        if (GetButton(key) is not { } button)
        {
            return;
        }

        if (button.Transform.Find(textPath) is not { } found)
        {
            LogHelper.ERROR(Context, "Button_SetText Error ! Button={0} szTextPath={1} is not exist !!", key, textPath);
            return;
        }

        if (found.SceneObject.GetComponent<Label>() is not { } label)
        {
            LogHelper.ERROR(Context, "Button_SetText Error ! Button={0} szTextPath={1} is not Text !!", key, textPath);
            return;
        }

        label.Value = text;
    }

    public string Input_GetText(string key) => GetInput(key)?.Text ?? "";

    public void Input_SetText(string key, string text)
    {
        if (GetInput(key) is { } input)
        {
            input.Text = text;
        }
    }

    public void Input_SetPlaceHolderText(string key, string text) => Label_SetText(key + "/Placeholder", text);

    public void Input_SetEnable(string key, bool enable)
    {
        if (GetInput(key) is { } input)
        {
            input.Interactable = enable;
        }
    }

    /// <summary>Sets the character limit of a filtered field; a missing field under a key other than "Main" is an error.</summary>
    public void SetDealEmojiInputLimit(string key, int limit)
    {
        UIDealEmojiInput? input;
        if (key == MainKey)
        {
            input = GetComponent<UIDealEmojiInput>();
            if (input is null)
            {
                LogHelper.ERROR(Context, "{0} Find UIDealEmojiInput Error !!!", PanelName);
                return;
            }
        }
        else
        {
            input = Find<UIDealEmojiInput>(key) ?? throw Missing(key);
        }

        input.CharacterLimit = limit;
    }

    /// <summary>
    /// Hands a label over to the script once per key: its localising component gets the script term. The key is
    /// recorded first, so a label created under it later is never handed over.
    /// </summary>
    private void AdjustLocalize(string key)
    {
        if (!m_LocalizeList.TryAdd(key, true))
        {
            return;
        }

        if (Resolve(key)?.GetComponent<LocalisedLabel>() is { } localised && localised.Term != ScriptTerm)
        {
            localised.Term = ScriptTerm;
        }
    }
}
