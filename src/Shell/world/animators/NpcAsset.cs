using Vamtquist.Scripting;
using NpcAction = Vamtquist.GameDefine.NpcAction;

namespace Vamtquist;

/// <summary>
/// The frames of one drawn avatar layer (or shadow): per action a sprite array holding one block per stored
/// direction. Eight-direction assets store directions 0 to 4 and mirror 1, 2, 3; directions 5, 6, 7 reuse 3, 2, 1.
/// The shared instance keeps user-counted copies of the frames per action and stored direction. A copy whose last
/// user let go stays parked for the next one, so that characters turning and changing action make nothing anew;
/// parked copies go with the asset.
/// </summary>
[LuaExport]
public sealed class NpcAsset : DataAsset
{
    /// <summary>Seconds per frame before a speed is applied.</summary>
    public float Interval = 0.1f;

    /// <summary>1 (one picture set for every direction) or 8.</summary>
    public int DirCount = 8;

    /// <summary>Frames per direction of each action, indexed by <see cref="NpcAction"/>; 0: no such action.</summary>
    public int[] FrameCount = new int[(int)NpcAction.Count];

    public Material? material;
    public Sprite?[] FightStand = [];
    public Sprite?[] FightRun = [];
    public Sprite?[] Wound = [];
    public Sprite?[] Die = [];
    public Sprite?[] Attack1 = [];
    public Sprite?[] Attack2 = [];
    public Sprite?[] Magic = [];
    public Sprite?[] SitDown = [];
    public Sprite?[] JunpFly = [];
    public int RefCount;

    /// <summary>Run-time frame copies: action to stored direction to the shared copy, parked at 0 users.</summary>
    [NonSerialized]
    public Dictionary<NpcAction, Dictionary<int, CacheItem>> cache = [];

    /// <summary>The copies of one action's frames for one stored direction, with the number of users.</summary>
    public sealed class CacheItem
    {
        public Sprite?[] sprites = [];
        public int RefCount;
    }

    public Sprite?[]? GetAction(NpcAction action) => action switch
    {
        NpcAction.FightStand => FightStand,
        NpcAction.FightRun => FightRun,
        NpcAction.Wound => Wound,
        NpcAction.Die => Die,
        NpcAction.Attack1 => Attack1,
        NpcAction.Attack2 => Attack2,
        NpcAction.Magic => Magic,
        NpcAction.SitDown => SitDown,
        NpcAction.JunpFly => JunpFly,
        _ => null,
    };

    public int GetFrameCount(NpcAction action) =>
        (int)action >= 0 && (int)action < FrameCount.Length ? FrameCount[(int)action] : 0;

    /// <summary>The stored direction of a drawing direction.</summary>
    public int ConvertDir(int dir)
    {
        if (DirCount == 1)
        {
            return 0;
        }

        return dir switch
        {
            5 => 3,
            6 => 2,
            7 => 1,
            _ => dir,
        };
    }

    /// <summary>Directions on the left half are drawn mirrored.</summary>
    public bool GetFlipX(int dir) => DirCount != 1 && dir is 1 or 2 or 3;

    public Sprite? GetFrame(NpcAction action, int dir, int frame)
    {
        Sprite?[]? frames = GetAction(action);
        int index = DirCount switch
        {
            1 => frame,
            8 => frame + (ConvertDir(dir) * GetFrameCount(action)),
            _ => -1,
        };
        return frames is not null && index >= 0 && index < frames.Length ? frames[index] : null;
    }

    /// <summary>
    /// The shared copies of (action, direction), made on the first borrow and parked ones handed out again; each call
    /// adds one user.
    /// </summary>
    public Sprite?[] GetSprites(NpcAction action, int dir)
    {
        int stored = ConvertDir(dir);
        if (!cache.TryGetValue(action, out var byDir))
        {
            byDir = [];
            cache[action] = byDir;
        }

        if (!byDir.TryGetValue(stored, out CacheItem? item))
        {
            item = new CacheItem { sprites = CopyFrames(action, stored) };
            byDir[stored] = item;
        }

        item.RefCount++;
        return item.sprites;
    }

    /// <summary>
    /// Removes one user of (action, direction). Without users the copies stay parked for the next borrower, unless
    /// the asset itself is gone, when they go at once.
    /// </summary>
    public void Release(NpcAction action, int dir)
    {
        int stored = ConvertDir(dir);
        if (!cache.TryGetValue(action, out var byDir) || !byDir.TryGetValue(stored, out CacheItem? item)
            || item.RefCount <= 0)
        {
            return;
        }

        if (--item.RefCount == 0 && IsDestroyed)
        {
            DestroyCopies(byDir, stored, item);
            if (byDir.Count == 0)
            {
                cache.Remove(action);
            }
        }
    }

    /// <summary>Parked copies go with the asset; those still shown go when their last user lets go.</summary>
    protected override void OnDestroyed()
    {
        foreach (var (action, byDir) in cache)
        {
            foreach (var (stored, item) in byDir)
            {
                if (item.RefCount == 0)
                {
                    DestroyCopies(byDir, stored, item);
                }
            }

            if (byDir.Count == 0)
            {
                cache.Remove(action);
            }
        }

        base.OnDestroyed();
    }

    private static void DestroyCopies(Dictionary<int, CacheItem> byDir, int stored, CacheItem item)
    {
        foreach (Sprite? sprite in item.sprites)
        {
            sprite?.Destroy();
        }

        byDir.Remove(stored);
    }

    private Sprite?[] CopyFrames(NpcAction action, int stored)
    {
        int count = GetFrameCount(action);
        Sprite?[]? source = GetAction(action);
        var copies = new Sprite?[Math.Max(count, 0)];
        int start = DirCount == 1 ? 0 : stored * count;
        for (int i = 0; i < copies.Length; i++)
        {
            int index = start + i;
            copies[i] = source is not null && index < source.Length ? source[index]?.Copy() : null;
        }

        return copies;
    }
}
