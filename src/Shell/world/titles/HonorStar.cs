/*
 * Recycles star and glow images so that honour titles need not create new ones each time. Init
 * instantiates the overlay whose component supplies the templates and parking slots, and the
 * static Spawn and Despawn methods use it through instance. The pools are static and can outlive
 * that overlay, so images in them may already be destroyed and are checked when taken out. Without
 * an instance, a spawn can only return an image left in a pool, and a despawned image is
 * destroyed.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The two shared pools of honour-star and glow images, parked under their slots of "HonorStarSet".</summary>
[LuaExport]
public sealed class HonorStar : Component
{
    public const string TemplatePath = "Other/HonorStarSet.template";

    public static HonorStar? instance;
    public static Pool m_StarPool = new();
    public static Pool m_GlowPool = new();
    public static int nMinCount = 10;
    public static int nMaxCount = -1;

    public Transform? slot_star;
    public Transform? slot_glow;
    public SceneObject? m_StarTemplate;
    public SceneObject? m_GlowTemplate;

    /// <summary>Free images of one kind, oldest first.</summary>
    public sealed class Pool
    {
        public readonly Queue<Image> free = new();

        public void TrimTo(int count)
        {
            // Removes from the front, the images parked longest: with 14 free and a count of 10,
            // the first 4 go. A count of 0 empties the queue.
            while (free.Count > count)
            {
                Image image = free.Dequeue();
                // An image destroyed along with its parent still sits in the queue; it is dropped
                // without a second Destroy.
                if (!image.IsDestroyed)
                {
                    image.SceneObject.Destroy();
                }
            }
        }
    }

    public static void Init()
    {
        if (OverlaySet.Instantiate(TemplatePath, "HonorStarSet", false) is { } obj)
        {
            instance = obj.GetComponent<HonorStar>();
        }
    }

    public static Image? SpawnStar() => Spawn(m_StarPool, instance?.m_StarTemplate);

    public static Image? SpawnGlow() => Spawn(m_GlowPool, instance?.m_GlowTemplate);

    public static void DespawnStar(Image image) => Despawn(m_StarPool, image, instance?.slot_star);

    public static void DespawnGlow(Image image) => Despawn(m_GlowPool, image, instance?.slot_glow);

    public static void Adjust2MinCount()
    {
        // Only free images are trimmed; those in use by titles are not in the queue and do not
        // count.
        m_StarPool.TrimTo(nMinCount);
        m_GlowPool.TrimTo(nMinCount);
    }

    public static void Clear()
    {
        m_StarPool.TrimTo(0);
        m_GlowPool.TrimTo(0);
    }

    protected override void OnDestroyed()
    {
        // An older component destroyed late must not clear the reference to a newer one.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static Image? Spawn(Pool pool, SceneObject? template)
    {
        // Destroyed entries are discarded until a live image turns up; only an empty pool leads to
        // a new instance.
        while (pool.free.Count > 0)
        {
            Image free = pool.free.Dequeue();
            if (!free.IsDestroyed)
            {
                return free;
            }
        }

        if (template is null)
        {
            return null;
        }

        SceneObject obj = SceneObject.Instantiate(template);
        obj.SetActive(true);
        return obj.GetComponent<Image>();
    }

    private static void Despawn(Pool pool, Image image, Transform? slot)
    {
        if (image.IsDestroyed)
        {
            return;
        }

        if (instance is null || slot is null)
        {
            image.SceneObject.Destroy();
            return;
        }

        // Parking under the slot takes the image out of the title's hierarchy, so it no longer
        // depends on that title's object.
        image.Transform.SetParent(slot, false);
        pool.free.Enqueue(image);
    }
}
