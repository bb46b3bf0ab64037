/*
 * Loads the built-in assets in one Init call and keeps them in static fields that the read-only
 * properties expose. Init makes the root object first, because the effect instances are created
 * under it, and the shared Builtin helper also holds what it loads so that it stays in use. The
 * fight flag takes another path: it is requested asynchronously, and its field is set only when
 * the callback runs. The two NPC markers are copied from the template on demand, and
 * ResetNpcSelectEffect parks them under the root again.
 */
using Vamtquist.Scripting;
namespace Vamtquist;

/// <summary>
/// The built-in resources that ship inside the application: selection and click markers, footstep and jump
/// sounds, fallback sprites and the fight-range flag, loaded once at start-up. Each is a field and a property.
/// </summary>
[LuaExport]
public static class ResourceGlobal
{
    static ResourceGlobal() => EngineSession.JoinWithStartValues(typeof(ResourceGlobal));

    public const string FightFlagPath = "Other/fight_flag.template";

    public static SceneObject? _RootObj;
    public static SceneObject? _NpcSelectEffectTemplate;
    /// <summary>
    /// Both slots are empty until GetNpcSelectEffect fills them. The index checks below use the
    /// fixed range 0 to 1, so a change of length must change them too.
    /// </summary>
    public static readonly SceneObject?[] _NpcSelectEffectList = new SceneObject?[2];
    public static SceneObject? _ClickMapEffect;
    public static AudioClip? _PlayerFootStepSound;
    public static AudioClip? _PlayerFootStepRideSound;
    public static AudioClip? _PlayerJumpSound;
    public static Sprite? _EmptySprite;
    public static Sprite? _UnknownSprite;
    public static Sprite? _RedPointSprite;
    public static Sprite? _MissileCollider1;
    public static Sprite? _MissileCollider2;

    /// <summary>The fight flag's instance once its asset has loaded; unset when it failed.</summary>
    public static SceneObject? _SceneFightFlag;

    public static SceneObject? RootObj => _RootObj;

    public static SceneObject? NpcSelectEffectTemplate => _NpcSelectEffectTemplate;

    public static IReadOnlyList<SceneObject?> NpcSelectEffectList => _NpcSelectEffectList;

    public static SceneObject? ClickMapEffect => _ClickMapEffect;

    public static AudioClip? PlayerFootStepSound => _PlayerFootStepSound;

    public static AudioClip? PlayerFootStepRideSound => _PlayerFootStepRideSound;

    public static AudioClip? PlayerJumpSound => _PlayerJumpSound;

    public static Sprite? EmptySprite => _EmptySprite;

    public static Sprite? UnknownSprite => _UnknownSprite;

    public static Sprite? RedPointSprite => _RedPointSprite;

    public static Sprite? MissileCollider1 => _MissileCollider1;

    public static Sprite? MissileCollider2 => _MissileCollider2;

    public static SceneObject? SceneFightFlag => _SceneFightFlag;

    public static void Init()
    {
        _RootObj = new SceneObject("ResourceGlobal");
        // Kept when scenes change, so that the effects placed under it are not lost with a scene.
        _RootObj.KeepAcrossLoads();
        _NpcSelectEffectTemplate = InstantiateBuiltin("InternalRes/NpcSelectEffect", "NpcSelectEffect");
        _NpcSelectEffectTemplate?.ResetTransform();
        _ClickMapEffect = InstantiateBuiltin("InternalRes/UiZuoBiaoDianJi_Effect", "ClickMapEffect");
        _PlayerFootStepSound = Builtin<AudioClip>("InternalRes/FootStep");
        _PlayerFootStepRideSound = Builtin<AudioClip>("InternalRes/FootStep_Horse");
        _PlayerJumpSound = Builtin<AudioClip>("InternalRes/JumpStep");
        // The answer comes through OnFightFlagLoaded, so SceneFightFlag can still be null when
        // Init returns.
        ResourceModule.LoadResourceAsync(false, FightFlagPath, OnFightFlagLoaded, null);
        _EmptySprite = Builtin<Sprite>("InternalRes/img_internal_res_empty");
        _UnknownSprite = Builtin<Sprite>("InternalRes/icon_unknown");
        _RedPointSprite = Builtin<Sprite>("InternalRes/img_redpoint");
        _MissileCollider1 = Builtin<Sprite>("InternalRes/img_collider1");
        _MissileCollider2 = Builtin<Sprite>("InternalRes/img_collider2");
    }

    /// <summary>The marker of slot 0 or 1, made from the template when the slot is empty or its object is gone.</summary>
    public static SceneObject? GetNpcSelectEffect(int index)
    {
        if (index is < 0 or > 1 || EngineObject.IsAbsent(_NpcSelectEffectTemplate))
        {
            return null;
        }

        // A marker attached to a scene object can be destroyed with it. The slot then still holds
        // a dead reference, which IsAbsent catches and a new copy replaces.
        if (EngineObject.IsAbsent(_NpcSelectEffectList[index]))
        {
            SceneObject marker = SceneObject.Instantiate(_NpcSelectEffectTemplate!);
            // Handed out hidden and without a parent; the caller attaches and shows it.
            marker.Transform.SetParent(null, false);
            marker.SetActive(false);
            _NpcSelectEffectList[index] = marker;
        }

        return _NpcSelectEffectList[index];
    }

    public static void ResetNpcSelectEffect(int index)
    {
        if (index is < 0 or > 1 || EngineObject.IsAbsent(_NpcSelectEffectList[index]) || _RootObj is null)
        {
            return;
        }

        SceneObject marker = _NpcSelectEffectList[index]!;
        // Back under the persistent root, the marker no longer depends on the object it was
        // attached to, and the slot can reuse it.
        marker.Transform.SetParent(_RootObj.Transform, false);
        marker.SetActive(false);
        marker.ResetTransform();
    }

    private static T? Builtin<T>(string path)
        where T : Asset
    {
        // Kept for the whole run: a static field alone would not keep it in use.
        T? asset = BuiltinResources.Load<T>(path);
        if (asset is not null)
        {
            AssetHolders.Hold(asset);
        }

        return asset;
    }

    private static SceneObject? InstantiateBuiltin(string path, string name)
    {
        // A missing template gives null, which leaves the caller's field unset.
        if (Builtin<Template>(path) is not { } template)
        {
            return null;
        }

        // Needs _RootObj, which Init sets before its first call here.
        SceneObject instance = template.Instantiate(_RootObj!.Transform);
        instance.SetActive(false);
        instance.Name = name;
        return instance;
    }

    private static void OnFightFlagLoaded(object? obj, object? param)
    {
        // A failed load passes null, which this test rejects too.
        if (obj is not Template template)
        {
            return;
        }

        SceneObject flag = template.Instantiate();
        // The flag is not under the root, so it has to be kept across scene loads by itself.
        flag.KeepAcrossLoads();
        flag.Transform.Position = System.Numerics.Vector3.Zero;
        flag.Transform.LocalScale = System.Numerics.Vector3.One;
        flag.SetActive(false);
        flag.AddComponent<ResourceInfo>().SetInfo(FightFlagPath, template);
        _SceneFightFlag = flag;
    }
}
