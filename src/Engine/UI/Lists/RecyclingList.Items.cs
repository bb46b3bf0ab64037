/*
 * Keeps live items only for the indices in view. UpdateItems asks VisibleRange which indices to
 * show, moves items that fell outside from _shown to _free, and fills the gaps through Take and
 * Place, so scrolling mostly reuses items. It runs each late frame and after a count change,
 * refresh or scroll, and stops early unless the range moved or _dirty is set. UpdateNearest then
 * works from the same content offset to report and snap to the nearest item. Layout comes from
 * virtual methods, so a subclass can change it without touching the recycling.
 */
namespace Vamtquist.Engine;

/// <summary>Showing, reusing and placing the items.</summary>
public partial class RecyclingList
{
    private void UpdateItems()
    {
        if (View.Content is not { IsDestroyed: false } content || ItemTemplate is null)
        {
            return;
        }

        // A negative offset counts as 0. With no items the range (0, -1) is empty, so the fill
        // loop does nothing and every shown item is released.
        float offset = Math.Max(0, content.AnchoredPosition.Y);
        var (first, last) = _count == 0 ? (0, -1) : VisibleRange(offset, View.ViewRect.Rect.Height);
        if (!_dirty && first == _first && last == _last)
        {
            return;
        }

        foreach (var (index, item) in _shown)
        {
            if (index < first || index > last)
            {
                _leaving.Add(index);
            }
        }

        // Leaving items must be freed before the fill loop, so Take can hand them out in this same
        // pass instead of making copies.
        foreach (int index in _leaving)
        {
            var item = _shown[index];
            _shown.Remove(index);
            _free.Add(item);
        }

        _leaving.Clear();
        for (int index = first; index <= last; index++)
        {
            bool fresh = !_shown.TryGetValue(index, out var item);
            if (fresh)
            {
                item = Take(content);
                _shown[index] = item;
                Place(item!, index);
            }

            if (fresh || _dirty)
            {
                Place(item!, index);
                ItemCallback?.Invoke(index, item!);
            }
        }

        // Items not needed now stay where they are but out of sight, so no one is deactivated and activated again.
        foreach (var spare in _free)
        {
            spare.AnchoredPosition = new Vector2(spare.AnchoredPosition.X, 1e6f);
        }

        _first = first;
        _last = last;
        _dirty = false;
    }

    /// <summary>
    /// A reused item still shows its former index until ItemCallback fills it again. A new copy is
    /// activated because the template is kept inactive.
    /// </summary>
    private UIRect Take(UIRect content)
    {
        if (_free.Count > 0)
        {
            var reused = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            return reused;
        }

        var copy = SceneObject.Instantiate(ItemTemplate!.SceneObject, content);
        copy.SetActive(true);
        return (UIRect)copy.Transform;
    }

    /// <summary>
    /// ItemPosition counts y downwards while anchored y goes up, hence the minus: index 5 in two
    /// columns of 100 by 40 cells without spacing lands at (100, -80).
    /// </summary>
    private void Place(UIRect item, int index)
    {
        var size = ItemSizeOf(index);
        var at = ItemPosition(index);
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(0, 1);
        item.Pivot = new Vector2(0, 1);
        item.SizeDelta = size;
        item.AnchoredPosition = new Vector2(at.X, -at.Y);
    }

    private void UpdateNearest()
    {
        if (View.Content is not { } content || _count == 0)
        {
            return;
        }

        float offset = Math.Max(0, content.AnchoredPosition.Y);
        int nearest = NearestTo(offset);
        if (nearest != _nearest)
        {
            int old = _nearest;
            _nearest = nearest;
            NearestChanged?.Invoke(old, nearest);
        }

        // Each frame covers a share of the remaining gap: at 1/60 s that is 0.2, so 40 units
        // shrink to 32. The cap of 1 stops a long frame from overshooting.
        if (SnapToNearest && !View.IsDragging && MathF.Abs(View.Velocity.Y) < 30)
        {
            float target = ItemPosition(nearest).Y;
            float y = content.AnchoredPosition.Y;
            if (MathF.Abs(target - y) > 0.5f)
            {
                View.StopMovement();
                content.AnchoredPosition = content.AnchoredPosition with { Y = y + ((target - y) * Math.Min(1, Time.UnscaledDelta * 12)) };
            }
        }
    }

    /// <summary>
    /// Gives the first index of the nearest row: offset 70 with step 40 rounds to row 2, which is
    /// index 6 in three columns. The count must be above zero, or Clamp throws.
    /// </summary>
    protected virtual int NearestTo(float offset)
    {
        int columns = Math.Max(1, Columns);
        int row = (int)MathF.Round(offset / Math.Max(RowStep, 1e-3f));
        return Math.Clamp(row * columns, 0, _count - 1);
    }

    protected internal override void OnEnabled()
    {
        if (ItemTemplate is { } template)
        {
            template.SceneObject.SetActive(false);
        }
    }
}
