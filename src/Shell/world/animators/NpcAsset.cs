using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The frames of one drawn avatar part for every action, in one or eight drawing directions (eight stored as
/// five, the left half mirrored), with shared copies of the frames counted by their users.
/// </summary>
[LuaExport]
public sealed class NpcAsset : DataAsset
{
    public float Interval { get; set; } = 0.1f;

    public int DirCount { get; set; } = 8;

    /// <summary>Frames per direction of each action, indexed by action; 0 = the part has no such action.</summary>
    public int[] FrameCount { get; set; } = new int[(int)GameDefine.NpcAction.Count];

    public Material? material { get; set; }

    public Sprite[] FightStand { get; set; } = [];
    public Sprite[] FightRun { get; set; } = [];
    public Sprite[] Wound { get; set; } = [];
    public Sprite[] Die { get; set; } = [];
    public Sprite[] Attack1 { get; set; } = [];
    public Sprite[] Attack2 { get; set; } = [];
    public Sprite[] Magic { get; set; } = [];
    public Sprite[] SitDown { get; set; } = [];
    public Sprite[] JunpFly { get; set; } = [];

    public int RefCount { get; set; }

    /// <summary>Frame copies by action and stored direction; made at run time.</summary>
    internal readonly Dictionary<GameDefine.NpcAction, Dictionary<int, CacheItem>> cache = [];

    public sealed class CacheItem
    {
        public Sprite[] sprites = [];
        public int RefCount;
    }

    public Sprite[]? GetAction(GameDefine.NpcAction action) => action switch
    {
        GameDefine.NpcAction.FightStand => FightStand,
        GameDefine.NpcAction.FightRun => FightRun,
        GameDefine.NpcAction.Wound => Wound,
        GameDefine.NpcAction.Die => Die,
        GameDefine.NpcAction.Attack1 => Attack1,
        GameDefine.NpcAction.Attack2 => Attack2,
        GameDefine.NpcAction.Magic => Magic,
        GameDefine.NpcAction.SitDown => SitDown,
        GameDefine.NpcAction.JunpFly => JunpFly,
        _ => null,
    };

    public int GetFrameCount(GameDefine.NpcAction action) =>
        (int)action >= 0 && (int)action < FrameCount.Length ? FrameCount[(int)action] : 0;

    public int ConvertDir(int dir) => DirCount == 1 ? 0 : dir switch
    {
        5 => 3,
        6 => 2,
        7 => 1,
        _ => dir,
    };

    public bool GetFlipX(int dir) => DirCount != 1 && dir is 1 or 2 or 3;

    public Sprite? GetFrame(GameDefine.NpcAction action, int dir, int frame)
    {
        if (GetAction(action) is not { } frames)
        {
            return null;
        }

        int index = DirCount switch
        {
            1 => frame,
            8 => frame + (ConvertDir(dir) * GetFrameCount(action)),
            _ => -1,
        };
        return index >= 0 && index < frames.Length ? frames[index] : null;
    }

    /// <summary>Borrows the copies of one action's frames in one direction; each borrow is one user.</summary>
    public Sprite[] GetSprites(GameDefine.NpcAction action, int dir)
    {
        int stored = ConvertDir(dir);
        if (!cache.TryGetValue(action, out var byDir))
        {
            byDir = [];
            cache[action] = byDir;
        }

        if (byDir.TryGetValue(stored, out var item))
        {
            item.RefCount++;
            return item.sprites;
        }

        int count = GetFrameCount(action);
        var source = GetAction(action) ?? [];
        var copies = new List<Sprite>(count);
        for (int i = 0; i < count; i++)
        {
            int index = (DirCount == 1 ? 0 : stored * count) + i;
            if (index < source.Length && source[index] is { } sprite)
            {
                copies.Add(sprite.Copy());
            }
        }

        item = new CacheItem { sprites = [.. copies], RefCount = 1 };
        byDir[stored] = item;
        return item.sprites;
    }

    public void Release(GameDefine.NpcAction action, int dir)
    {
        int stored = ConvertDir(dir);
        if (!cache.TryGetValue(action, out var byDir) || !byDir.TryGetValue(stored, out var item))
        {
            return;
        }

        if (--item.RefCount > 0)
        {
            return;
        }

        foreach (var sprite in item.sprites)
        {
            sprite.Destroy();
        }

        byDir.Remove(stored);
        if (byDir.Count == 0)
        {
            cache.Remove(action);
        }
    }
}
