using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// An effect flip-book: one action of a fixed frame count in 1, 8 or 16 drawing directions (8 stored as 5 and 16
/// as 9, the left half mirrored), with shared copies of the frames counted by their users.
/// </summary>
[LuaExport]
public sealed class SkillAsset : DataAsset
{
    public static readonly Dictionary<string, SkillAsset> mapAsset = [];

    public float Interval { get; set; } = 0.1f;

    public int DirCount { get; set; } = 1;

    public int FrameCount { get; set; }

    /// <summary>Direction blocks of <see cref="FrameCount"/> frames; stored direction k starts at k × FrameCount.</summary>
    public Sprite[] sprites { get; set; } = [];

    public Material? material { get; set; }

    public int RefCount { get; set; }

    internal readonly Dictionary<int, CacheItem> cache = [];

    public sealed class CacheItem
    {
        public Sprite[] sprites = [];
        public int RefCount;
    }

    /// <summary>The stored direction of a drawing direction; an 8-direction asset keeps 8 and above as they are.</summary>
    public int ConvertDir(int dir) => DirCount switch
    {
        16 => dir <= 8 ? dir : 16 - dir,
        8 => dir >= 8 ? dir : dir <= 4 ? dir : 8 - dir,
        _ => 0,
    };

    public bool GetFlipX(int dir) => DirCount switch
    {
        16 => dir is >= 1 and <= 7,
        8 => dir is >= 1 and <= 3,
        _ => false,
    };

    public Sprite[] GetSprites(int dir)
    {
        int key = CacheKey(dir);
        if (cache.TryGetValue(key, out var item))
        {
            item.RefCount++;
            return item.sprites;
        }

        var copies = new List<Sprite>(Math.Max(0, FrameCount));
        for (int i = 0; i < FrameCount; i++)
        {
            int index = (key * FrameCount) + i;
            if (index >= 0 && index < sprites.Length && sprites[index] is { } sprite)
            {
                copies.Add(sprite.Copy());
            }
        }

        item = new CacheItem { sprites = [.. copies], RefCount = 1 };
        cache[key] = item;
        return item.sprites;
    }

    public void Release(int dir)
    {
        int key = CacheKey(dir);
        if (!cache.TryGetValue(key, out var item) || --item.RefCount > 0)
        {
            return;
        }

        foreach (var sprite in item.sprites)
        {
            sprite.Destroy();
        }

        cache.Remove(key);
    }

    private int CacheKey(int dir) => DirCount switch
    {
        16 => dir <= 8 ? dir : 16 - dir,
        8 => dir <= 4 ? dir : 8 - dir,
        _ => 0,
    };

    public void SetResPath(string szResPath)
    {
        if (mapAsset.TryAdd(szResPath, this))
        {
            RefCount = 0;
        }
    }

    public static SkillAsset? GetAsset(string szResPath)
    {
        if (!mapAsset.TryGetValue(szResPath, out var asset))
        {
            return null;
        }

        asset.RefCount++;
        return asset;
    }

    public void Recycle() => RefCount--;
}
