namespace Vamtquist;

/// <summary>A marker on the minimap: picks its sprite by kind and parks itself off screen when hidden.</summary>
public sealed class UIHudMiniMapPlayer : Component
{
    public static readonly Dictionary<MiniMapPlayerTypeEnum, string> _ImagePaths = new()
    {
        [MiniMapPlayerTypeEnum.Friend] = "UI/atlas/common/teammate.png",
        [MiniMapPlayerTypeEnum.Enemy] = "UI/atlas/common/enemy.png",
        [MiniMapPlayerTypeEnum.Team] = "UI/atlas/common/teammate2.png",
    };

    public static readonly Vector3 offScreenPos = new(-1000, -1000, -1000);

    public MiniMapPlayerTypeEnum Type = MiniMapPlayerTypeEnum.Null;
    public Image? Current;

    /// <summary>The marked character's logic position.</summary>
    public Vector2 Position;

    public bool NeedShow;

    /// <summary>A clone of the marker template shows its sprite on its own image.</summary>
    protected override void OnCreated() => Current ??= GetComponent<Image>();

    public void Enable(MiniMapPlayerTypeEnum nType)
    {
        NeedShow = true;
        if (nType == Type)
        {
            return;
        }

        Type = nType;
        CommonLoader? loader = _ImagePaths.TryGetValue(nType, out string? path) ? LoaderManager.Load(path, LoaderMode.Sync) : null;
        if (Current is not null)
        {
            Current.OverrideSprite = loader is null ? ResourceGlobal.UnknownSprite : loader.Asset as Sprite;
        }

        if (loader is not null)
        {
            if (Current is null)
            {
                loader.Release();
            }
            else
            {
                (Current.GetComponent<ReferenceLoader>() ?? Current.SceneObject.AddComponent<ReferenceLoader>()).SetLoader(loader);
            }
        }
    }

    public void Disable()
    {
        NeedShow = false;
        Transform.Position = offScreenPos;
        Position = Vector2.Zero;
    }
}
