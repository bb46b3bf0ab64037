/*
 * Holds the part ids of one look and derives from them the action group, the asset paths and the
 * drawn parts. The setters fill PartIDMap and refresh the derived state, GetDiff tells which
 * represented parts changed, and GetAssetPath names the asset to load for each.
 * CreateRepresentPart splits a loaded asset into drawn parts through a callback, and DeleteParts
 * is its counterpart for removal. The two must agree on which drawn parts belong to a represented
 * part.
 */
using System.Globalization;
using Vamtquist.Scripting;
using Part = Vamtquist.GameDefine.PlayerPart;
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist;

/// <summary>
/// One look of an NPC as the core sends it: sex, look id and the resource id of each represented part, with the
/// action group they select. Pooled; also used by the interface's character preview.
/// </summary>
[LuaExport]
public sealed partial class PlayerFeatureData
{
    static PlayerFeatureData() => EngineSession.Join(static () => Pool = null);

    public static ClassPool<PlayerFeatureData>? Pool { get; internal set; }

    public readonly Dictionary<RepPart, int> PartIDMap = [];

    public int Sex;

    /// <summary>
    /// The value 1 has a layout of its own: its armor comes as a set of body and hands, where other
    /// values use a single body asset, and its sex counts in GetDiff.
    /// </summary>
    public int NpcResID;

    public PlayerFeatureData()
    {
    }

    public PlayerFeatureData(int sex) => Sex = sex;

    public GameDefine.PlayerActionGroup ActionGroup { get; private set; }

    public bool HasGuaJian { get; private set; }

    public static void InitPool() => Pool ??= new ClassPool<PlayerFeatureData>("PlayerFeatureData Pool");

    public static void SetThreshold(int nMinCount, int nMaxCount) => Pool?.SetThreshold(nMinCount, nMaxCount);

    public static void Adjust() => Pool?.Adjust();

    public static void Adjust2MinCount() => Pool?.Adjust2MinCount();

    public void Reset(int sex)
    {
        Sex = sex;
        // Clearing the map bypasses the setters, so the action group and pendant flag have to be
        // reset by hand below.
        PartIDMap.Clear();
        ActionGroup = GameDefine.PlayerActionGroup.Free;
        HasGuaJian = false;
        NpcResID = 0;
    }

    /// <summary>
    /// Gives 0 for a part that is not in the map, so a missing part and one set to 0 compare as
    /// equal.
    /// </summary>
    public int GetPartID(RepPart part) => PartIDMap.GetValueOrDefault(part);

    /// <summary>
    /// Ids of 0 or less remove the entry. Called directly for weapon, horse or mantle, this does
    /// not refresh ActionGroup or HasGuaJian; SetWeapon, SetHorse and SetMantle do.
    /// </summary>
    public void SetPartID(RepPart part, int id)
    {
        if (id > 0)
        {
            PartIDMap[part] = id;
        }
        else
        {
            PartIDMap.Remove(part);
        }
    }

    public void SetHead(int id) => SetPartID(RepPart.helm, id);

    public void SetBody(int id) => SetPartID(RepPart.armor, id);

    public void SetWeapon(int id)
    {
        SetPartID(RepPart.weapon, id);
        // The group is looked up with Sex, so Sex has to be set before the weapon.
        UpdateActionGroup();
    }

    public void SetMantle(int id)
    {
        SetPartID(RepPart.mantle, id);
        HasGuaJian = RepresentSetting.IsGuaJianResId(id);
    }

    public void SetWind(int id) => SetPartID(RepPart.wind, id);

    public void SetHorse(int id)
    {
        SetPartID(RepPart.horse, id);
        UpdateActionGroup();
    }

    public void SetWeaponEffect(int id) => SetPartID(RepPart.weapon_effect, id);

    public void SetHorseEffect(int id) => SetPartID(RepPart.horse_effect, id);

    public bool IsRiding() => GetPartID(RepPart.horse) > 0;

    /// <summary>
    /// A horse outranks the weapon. Setting horse 5 gives Ride whatever the weapon is, and setting
    /// the horse back to 0 returns to the group of the weapon still in the map.
    /// </summary>
    private void UpdateActionGroup() => ActionGroup = IsRiding()
        ? GameDefine.PlayerActionGroup.Ride
        : RepresentSetting.GetPlayerActionGroup(Sex, GetPartID(RepPart.weapon));

    /// <summary>
    /// NpcResID is not compared here, unlike in GetDiff. The loop runs from helm up to but not
    /// including count, so it relies on the enum keeping the represented parts between those two.
    /// </summary>
    public bool IsSame(PlayerFeatureData other)
    {
        if (Sex != other.Sex || ActionGroup != other.ActionGroup)
        {
            return false;
        }

        for (var part = RepPart.helm; part < RepPart.count; part++)
        {
            if (GetPartID(part) != other.GetPartID(part))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when everything must be rebuilt; otherwise false with the represented parts that changed.</summary>
    public bool GetDiff(PlayerFeatureData NewParam, out List<RepPart> list)
    {
        list = [];
        // An action group change forces a full rebuild because the group is part of each part's
        // asset path. A change of sex does so only when both looks have NpcResID 1. The list stays
        // empty when true is returned.
        if (NpcResID != NewParam.NpcResID || (NpcResID == 1 && NewParam.NpcResID == 1 && Sex != NewParam.Sex)
            || ActionGroup != NewParam.ActionGroup)
        {
            return true;
        }

        for (var part = RepPart.helm; part < RepPart.count; part++)
        {
            if (GetPartID(part) != NewParam.GetPartID(part))
            {
                // Added, swapped and removed parts all land here: helm going from 3 to 0 lists
                // helm, and the caller can read the new id to see that nothing replaces it.
                list.Add(part);
            }
        }

        return false;
    }

    public static bool ActionNeedHideWeapon(GameDefine.NpcAction action) =>
        action is GameDefine.NpcAction.Die or GameDefine.NpcAction.SitDown or GameDefine.NpcAction.JunpFly;

    /// <summary>The asset of a represented part of the player look; null when the part has no id.</summary>
    public string? GetAssetPath(RepPart part)
    {
        int id = GetPartID(part);
        if (id <= 0)
        {
            return null;
        }

        string group = GroupName(ActionGroup);
        // Enum member names go straight into the path, so renaming one changes which asset is
        // looked for. Sex 0 with weapon 12 in MeleeW gives
        // Player/m/weapon/weapon_12/weapon_12_meleew.asset, while horse 5 in Ride gives
        // Player/horse/horse_5/horse_5_ride.asset, with no sex folder.
        return part is RepPart.horse or RepPart.horse_effect
            ? $"Player/{part}/{part}_{id}/{part}_{id}_{group}.asset"
            : $"Player/{SexFolder(Sex)}/{part}/{part}_{id}/{part}_{id}_{group}.asset";
    }

    /// <summary>
    /// Depends on sex and action group alone, so it needs no part id and is never null.
    /// </summary>
    public string GetShadowAssetPath() => $"Player/{SexFolder(Sex)}/shadow/{GroupName(ActionGroup)}.asset";

    private static string SexFolder(int sex) => sex == 0 ? "m" : "f";

    private static string GroupName(GameDefine.PlayerActionGroup group) => group switch
    {
        GameDefine.PlayerActionGroup.Free => "free",
        GameDefine.PlayerActionGroup.MeleeW => "meleew",
        GameDefine.PlayerActionGroup.RangeW => "rangew",
        GameDefine.PlayerActionGroup.DoubleW => "doublew",
        GameDefine.PlayerActionGroup.Ride => "ride",
        _ => group.ToString().ToLowerInvariant(),
    };

    /// <summary>Splits a loaded asset into the drawn parts of one represented part and builds each.</summary>
    public static void CreateRepresentPart(int nNpcResID, object obj, RepPart part,
        Action<NpcAsset, Part, ResourceCacheData?> CreatePart, ResourceCacheData? res)
    {
        // && binds before ||, so this reads as armor of a look other than 1, or any mantle. These
        // arrive as one NpcAsset instead of a set; an object of another type builds nothing.
        if (part == RepPart.armor && nNpcResID != 1 || part == RepPart.mantle)
        {
            if (obj is NpcAsset single)
            {
                CreatePart(single, part == RepPart.mantle ? Part.mantle : Part.body, res);
            }

            return;
        }

        // The remaining parts come as a RoleAsset, whose array positions decide which drawn part
        // each layer becomes.
        if (obj is not RoleAsset set || set.assets is not { } assets)
        {
            return;
        }

        switch (part)
        {
            case RepPart.helm:
                Build(assets, 0, Part.head);
                // Hair is built only from a set of exactly two; a single asset is the head alone.
                if (assets.Length == 2)
                {
                    Build(assets, 1, Part.hair);
                }

                break;
            case RepPart.armor:
                Build(assets, 0, Part.body);
                Build(assets, 1, Part.left_hand);
                Build(assets, 2, Part.right_hand);
                break;
            case RepPart.weapon:
                Build(assets, 0, Part.left_weapon);
                Build(assets, 1, Part.right_weapon);
                break;
            case RepPart.horse:
                Build(assets, 0, Part.horse_front);
                Build(assets, 1, Part.horse_middle);
                Build(assets, 2, Part.horse_back);
                break;
            case RepPart.wind:
                Build(assets, 0, Part.left_wind);
                if (assets.Length == 2)
                {
                    Build(assets, 1, Part.right_wind);
                }

                break;
            case RepPart.weapon_effect:
                if (assets.Length == 2)
                {
                    Build(assets, 0, Part.left_weapon_effect);
                    Build(assets, 1, Part.right_weapon_effect);
                }
                else
                {
                    // A lone weapon effect belongs to the right hand, although in a pair the right
                    // one comes second.
                    Build(assets, 0, Part.right_weapon_effect);
                }

                break;
            case RepPart.horse_effect:
                Build(assets, 0, Part.horse_front_effect);
                break;
        }

        void Build(NpcAsset?[] list, int index, Part drawn)
        {
            // Short sets and empty slots are skipped, so CreatePart may run fewer times than the
            // part has layers. Each call receives the same res.
            if (index < list.Length && list[index] is { } asset)
            {
                CreatePart(asset, drawn, res);
            }
        }
    }

    /// <summary>Calls DeletePart for every drawn part of the listed represented parts.</summary>
    public static void DeleteParts(List<RepPart> list, Action<Part> DeletePart)
    {
        // Parts are named whether or not they were built, such as hair for a helm that had a head
        // alone, so DeletePart must accept a part that is not there.
        foreach (var part in list)
        {
            switch (part)
            {
                case RepPart.helm:
                    DeletePart(Part.head);
                    DeletePart(Part.hair);
                    break;
                case RepPart.armor:
                    DeletePart(Part.body);
                    DeletePart(Part.left_hand);
                    DeletePart(Part.right_hand);
                    break;
                case RepPart.weapon:
                    DeletePart(Part.left_weapon);
                    DeletePart(Part.right_weapon);
                    break;
                case RepPart.horse:
                    DeletePart(Part.horse_front);
                    DeletePart(Part.horse_middle);
                    DeletePart(Part.horse_back);
                    break;
                case RepPart.mantle:
                    DeletePart(Part.mantle);
                    break;
                case RepPart.wind:
                    DeletePart(Part.left_wind);
                    DeletePart(Part.right_wind);
                    break;
                case RepPart.weapon_effect:
                    DeletePart(Part.left_weapon_effect);
                    DeletePart(Part.right_weapon_effect);
                    break;
                case RepPart.horse_effect:
                    DeletePart(Part.horse_front_effect);
                    break;
                default:
                    DebugEx.LogError(string.Format(CultureInfo.InvariantCulture, "DeleteFeaturePart {0} not process", part));
                    break;
            }
        }
    }
}
