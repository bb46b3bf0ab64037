/*
 * Shows a prefix chosen by id beside a player's name. SetChatTitlePrefix reads the row from
 * RepresentSetting, then applies text, gradient, outline colour and icon and places the object; a
 * row with template id 0 hides it instead. The colour ids in the row are resolved through the same
 * settings class, so those tables must be loaded first. The position is worked out only when
 * AdjustPosition runs, so it has to be called again after the name or the icon size changes.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The chat-title prefix left of a name: a coloured label with an icon, from the prefix table.</summary>
[LuaExport]
public sealed class UIChatTitle : Component
{
    public Label? _ChatTitle;
    public Label? _PlayerName;
    public FontOutline? _FontOutline;
    public Image? _PrefixImage;
    public UIMultiGradient? _TextGradient;

    [NonSerialized]
    public bool _FixLocTerm;

    public void Init(Transform parent)
    {
        // False keeps the local transform instead of the world one, and the scale is then set to
        // one, so the prefix follows its new parent's scale.
        Transform.SetParent(parent, false);
        Transform.LocalScale = Vector3.One;
    }

    public void SetChatTitlePrefix(int id)
    {
        ChatTitlePrefixSetting row = RepresentSetting.GetChatTitlePrefixSetting(id);
        // A template id of 0 stands for no prefix.
        if (row.nTemplateId != 0)
        {
            SetChatVisible(true);
            if (_ChatTitle is not null)
            {
                // The row's name goes through the language parser; if no parser is set or it
                // returns null, the raw name is shown.
                _ChatTitle.Value = LanguageModule.Parse?.Invoke(row.szName) ?? row.szName;
            }

            SetTextGradientColor(row.nGradientColorId1, row.nGradientColorId2);
            SetFontOutlineColor(row.nFontOutlineColorId);
            SetChatTitlePrefixSprite(row.szSpritePath);
            AdjustPosition();
        }
        else
        {
            SetChatVisible(false);
            if (_ChatTitle is not null)
            {
                _ChatTitle.Value = "";
            }
        }

        // Runs for a hidden prefix too, so the emptied text is also kept from being overwritten by
        // its term.
        AdjustLocalize();
    }

    /// <summary>Once: a per-text term on the text no longer overwrites what is set here.</summary>
    public void AdjustLocalize() => TitleLocalize.Fix(_ChatTitle, ref _FixLocTerm);

    public void SetChatVisible(bool visible) => SceneObject.SetActive(visible);

    public void SetOutlineVisible(bool visible)
    {
        if (_FontOutline is not null)
        {
            _FontOutline.Enabled = visible;
        }
    }

    /// <summary>Only two colour ids above 0 change the gradient.</summary>
    public void SetTextGradientColor(int a, int b)
    {
        if (a > 0 && b > 0 && _TextGradient is not null)
        {
            _TextGradient.Enabled = true;
            _TextGradient.SetGradientColor(RepresentSetting.GetColorSet(a), RepresentSetting.GetColorSet(b));
        }
    }

    public void SetFontOutlineColor(int id)
    {
        // An id of 0 or below keeps the current outline colour; an unknown id above 0 gives white.
        if (id > 0 && _FontOutline is not null)
        {
            _FontOutline.EffectColor = RepresentSetting.GetColorSet(id);
        }
    }

    /// <summary>The icon by path; an empty path or one that is not a sprite shows the unknown icon.</summary>
    public void SetChatTitlePrefixSprite(string? path)
    {
        if (_PrefixImage is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(path))
        {
            _PrefixImage.Sprite = ResourceGlobal.UnknownSprite;
            return;
        }

        // Loaded synchronously because the asset is read on the next line.
        CommonLoader loader = LoaderManager.Load(path, LoaderMode.Sync);
        _PrefixImage.Sprite = loader.Asset as Sprite ?? ResourceGlobal.UnknownSprite;
        // The loader is handed to a component on the icon's object, which is added if missing and
        // reused for later icons.
        _PrefixImage.SceneObject.AddMissingComponent<ReferenceLoader>().SetLoader(loader);
    }

    public void AdjustPosition()
    {
        if (_PlayerName is null)
        {
            return;
        }

        float image = (_PrefixImage?.Transform as UIRect)?.Size.X ?? 0;
        // Half the name's width and half the icon's width to the left, then 17 back to the right.
        // A name 100 wide with an icon 40 wide gives -50 - 20 + 17 = -53.
        Transform.LocalPosition = new Vector3((-_PlayerName.PreferredWidth / 2) - (image / 2) + 17, 0, 0);
    }
}
