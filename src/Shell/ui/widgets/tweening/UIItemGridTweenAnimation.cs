/*
 * Reveals grid items one by one: InitArray starts the repeating ShowGrid, OnSetElement hides each
 * new item and appends it, and each ShowGrid call shows the item at nIndex. InitArray comes first,
 * since it drops whatever was added before.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Makes the items of a grid show one after another at a fixed interval.</summary>
[LuaExport]
public sealed class UIItemGridTweenAnimation : Component
{
    public float animDelay = 0.5f;

    public float animInterval = 0.1f;

    public SceneObject?[] goArray = [];

    public int nCount;

    public int nIndex;

    public Dictionary<int, bool> ItemGridMap = [];

    public void InitArray(int nNum)
    {
        Clear();
        if (nNum <= 0)
        {
            return;
        }

        goArray = new SceneObject?[nNum];
        CallRepeating(nameof(ShowGrid), animDelay, animInterval);
    }

    public void OnSetElement(SceneObject elem)
    {
        // An item already added since the last Clear is ignored, so it is not hidden again.
        if (!ItemGridMap.TryAdd(elem.InstanceId, true))
        {
            return;
        }

        // The size given to InitArray is no limit: after InitArray(2), a third item grows the
        // array to 3.
        if (nCount >= goArray.Length)
        {
            Array.Resize(ref goArray, goArray.Length + 1);
        }

        elem.SetActive(false);
        goArray[nCount] = elem;
        nCount++;
    }

    public void ShowGrid()
    {
        if (goArray.Length > 0 && nIndex >= 0 && nIndex < goArray.Length && nIndex < nCount
            && goArray[nIndex] is { IsDestroyed: false } item)
        {
            item.SetActive(true);
            nIndex++;
            if (nIndex < goArray.Length && nIndex < nCount)
            {
                return;
            }
        }

        CancelCall(nameof(ShowGrid));
    }

    public void ShowAllGrid()
    {
        // Goes on from nIndex, so items already shown are not touched; empty slots are skipped.
        for (; nIndex < goArray.Length; nIndex++)
        {
            if (goArray[nIndex] is { IsDestroyed: false } item)
            {
                item.SetActive(true);
            }
        }

        CancelCall(nameof(ShowGrid));
    }

    public void Clear()
    {
        ItemGridMap.Clear();
        CancelCalls();
        nCount = 0;
        nIndex = 0;
        // Empties the slots but keeps the array's length.
        Array.Clear(goArray);
    }

    protected override void OnDestroyed() => Clear();
}
