namespace Bramt.UI.v02;

/// <summary>The board's recycling pools of part records, components and download records.</summary>
public partial class BulletinContainer
{
    /// <summary>A first-in first-out pool that keeps at most <see cref="nMax"/> items (0: any number).</summary>
    public class BulletinPoolBase<T>
        where T : class
    {
        protected int nMax;
        protected Queue<T> poolQueue;

        public BulletinPoolBase()
            : this(DEFINE_POOL_SIZE)
        {
        }

        public BulletinPoolBase(int max)
        {
            nMax = max;
            poolQueue = new Queue<T>(Math.Max(max, 0));
        }

        public int Count => poolQueue.Count;

        public virtual void SetMax(int value) => nMax = value;

        public virtual T? Pop() => poolQueue.TryDequeue(out var item) ? item : null;

        /// <summary>Keeps the item unless the pool is full; false when it was not kept.</summary>
        public virtual bool Push(T value)
        {
            if (nMax != 0 && poolQueue.Count >= nMax)
            {
                return false;
            }

            poolQueue.Enqueue(value);
            return true;
        }

        public virtual T? Peek() => poolQueue.TryPeek(out var item) ? item : null;

        public virtual void Clear() => poolQueue.Clear();
    }

    /// <summary>A pool that makes a new item when it is empty, so it never returns null.</summary>
    public sealed class EnabledNewPool<T> : BulletinPoolBase<T>
        where T : class, new()
    {
        public EnabledNewPool(int max)
            : base(max)
        {
        }

        public override T Pop() => base.Pop() ?? new T();
    }

    /// <summary>An image download waiting its turn.</summary>
    public sealed class BulletinDownloadImageInfo
    {
        public string url = "";
        public Image? imageComponent;
        public Action<bool>? completedCallback;
    }
}
