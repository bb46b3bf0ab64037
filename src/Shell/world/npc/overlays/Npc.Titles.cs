/*
 * Keeps an NPC's title state in fields and pushes it to the head display. The CppEvent_ methods
 * store the new values first, then call the HeadText_ methods, which do nothing while _HeadTextUI
 * is null, so the fields stay current even without a display. The honour title and the chat prefix
 * exclude each other: a non-zero prefix id holds the honour title back until the id returns to 0.
 * The title background arrives through a resource request and is checked against the stored id
 * before it is shown.
 */
namespace Vamtquist;

// The titles around an NPC's name: guild line, title with colours and background, honour title and chat prefix.
public sealed partial class Npc
{
    public string _TongTitle = "";
    public string _HonorTitle = "";
    public string _HonorColor = "";
    /// <summary>
    /// While this is not 0, a new honour title is stored but not drawn.
    /// </summary>
    public int _nChatTitlePrefixTemplateId;
    public string? _Title;
    public int _TitleColorID;
    public int _TitleGTopColor;
    public int _TitleGBottomColor;
    public int _TitleOutlineColor;
    public int _TitleOutlineAlpha;
    public int _TitleEffectResID;
    public int _TitleBGEffectResID;

    public void CppEvent_SetGuildTitle(string text)
    {
        _TongTitle = text ?? "";
        HeadText_SetTongTitle(_TongTitle);
    }

    /// <summary>The colour information is seven numbers; missing ones count as 0.</summary>
    public void CppEvent_SetTitle(string szTitle, string szColorInfo)
    {
        _Title = szTitle;
        // A null colour string splits into a single empty item, so the reads below still have an
        // array to work on.
        string[] items = (szColorInfo ?? "").Split(',');
        _TitleColorID = TitleLocalize.At(items, 0);
        _TitleGTopColor = TitleLocalize.At(items, 1);
        _TitleGBottomColor = TitleLocalize.At(items, 2);
        _TitleOutlineColor = TitleLocalize.At(items, 3);
        _TitleOutlineAlpha = TitleLocalize.At(items, 4);
        _TitleEffectResID = TitleLocalize.At(items, 5);
        _TitleBGEffectResID = TitleLocalize.At(items, 6);
        // Has to follow the colour assignments, because HeadText_SetTitle takes the colours from
        // the fields and not from its arguments.
        HeadText_SetTitle(_Title);
        HeadText_SetTitleBGEffect(_TitleBGEffectResID);
        if (IsPlayerKind())
        {
            // The earlier effect is cleared even when the new id is 0, so a title without an
            // effect does not keep the one before it.
            ClearTitleEffect();
            if (_TitleEffectResID > 0)
            {
                PlayEffect(NpcEffectType.Title, _TitleEffectResID);
            }
        }
    }

    public void CppEvent_ClearTitle()
    {
        // With the id at 0, a background still loading under its old id no longer matches when it
        // arrives and is dropped.
        _TitleBGEffectResID = 0;
        _Title = null;
        _TitleColorID = _TitleGTopColor = _TitleGBottomColor = _TitleOutlineColor = _TitleOutlineAlpha = 0;
        _TitleEffectResID = 0;
        HeadText_SetTitle("");
        HeadText_SetTitleBGEffect(0);
        ClearTitleEffect();
    }

    public void CppEvent_SetHonorTitle(string szHonorTitle, string szHonorColor)
    {
        _HonorTitle = szHonorTitle ?? "";
        _HonorColor = szHonorColor ?? "";
        // With prefix 5 set, a new honour title waits in the fields; setting the prefix to 0 later
        // draws it through HeadText_SetHonorTitleVisiable.
        if (_nChatTitlePrefixTemplateId == 0)
        {
            HeadText_SetHonorTitle(_HonorTitle, _HonorColor);
        }
    }

    /// <summary>An id the prefix table does not know is ignored.</summary>
    public void CppEvent_SetChatTitlePrefix(int id)
    {
        // Id 0 skips the table lookup because it means removing the prefix. An unknown id returns
        // before anything is changed, so the current prefix stays.
        if (id != 0 && RepresentSetting.GetChatTitlePrefixSetting(id).nTemplateId == 0)
        {
            return;
        }

        _nChatTitlePrefixTemplateId = id;
        HeadText_SetHonorTitleVisiable(id == 0);
        HeadText_SetChatTitlePrefix(id);
    }

    public void HeadText_SetTongTitle(string text) => _HeadTextUI?.SetTongTitle(text);

    public void HeadText_SetTitle(string? title)
    {
        if (_HeadTextUI is not { } head)
        {
            return;
        }

        if (string.IsNullOrEmpty(title))
        {
            head.ClearTitle();
        }
        else
        {
            head.SetTitle(title, _TitleColorID, _TitleGTopColor, _TitleGBottomColor, _TitleOutlineColor,
                _TitleOutlineAlpha);
        }
    }

    public void HeadText_SetTitleBGEffect(int id)
    {
        if (_HeadTextUI is not { } head)
        {
            return;
        }

        // Clearing comes before the checks, so id 0 simply removes the background, and an unknown
        // id or a pending load leaves none showing.
        head.ClearTitleBGEffect();
        if (id <= 0)
        {
            return;
        }

        if (RepresentSetting.GetEffectResInfo(id) is not { } row)
        {
            LogHelper.ERROR("HeadText_SetTitleBGEffect", "PlayEffect No Effect Res {0} in EffectRes.tab", id);
            return;
        }

        if (!string.IsNullOrEmpty(row.resInfo.ResFile))
        {
            // The id goes along with the request so that the answer can be matched to the
            // background wanted by then.
            RequestOwnResource(row.resInfo.ResFile, TitleBackAnswer, id);
        }
    }

    public void HeadText_SetHonorTitle(string title, string colors) => _HeadTextUI?.SetHonorTitle(title, colors);

    public void HeadText_SetHonorTitleVisiable(bool visible)
    {
        if (_HeadTextUI is not { } head)
        {
            return;
        }

        if (visible)
        {
            // Sends the stored title again instead of just unhiding it, since it may have changed
            // while the prefix was shown.
            head.SetHonorTitle(_HonorTitle, _HonorColor);
        }
        else
        {
            head.SetHonorVisible(false);
        }
    }

    public void HeadText_SetChatTitlePrefix(int id) => _HeadTextUI?.SetChatTitlePrefix(id);

    public static void OnNpcTitleBGEffectLoadFinish(ResourceCacheData res, int nNpcId, object? param)
    {
        // The NPC may be gone or have another title once the load ends: if 7 was requested and 9
        // has been set since, 7 differs from _TitleBGEffectResID and is ignored.
        if (res.Asset is null || NpcManager.GetNpc(nNpcId) is not { } npc || param is not int id
            || id != npc._TitleBGEffectResID || npc._HeadTextUI is not { } head)
        {
            return;
        }

        head.SetTitleBGEffect(res.Asset as SkillAsset, res);
    }
}
