/*
 * Flattens the hierarchy below a draw-root canvas into _entries, in drawing order, with _groups
 * and _clips as side tables that the entries point into by index. Collect refills the three lists
 * only when UIHierarchy.Version has moved. UpdateScopes then works out alphas and clip rectangles
 * for the scopes on every call, so it has to run after Collect and before those values are read.
 */
using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>Walking a draw root's hierarchy for its graphics, again only after the UI hierarchy changed.</summary>
public sealed partial class Canvas
{
    private void Collect()
    {
        int version = UIHierarchy.Version;
        if (version == _collectedVersion)
        {
            return;
        }

        // Stored as read before the walk, so a change made during it leads to another collection
        // on the next call.
        _collectedVersion = version;
        _entries.Clear();
        _groups.Clear();
        _clips.Clear();
        Visit(Transform, -1, -1, false, true);
    }

    private void Visit(Transform node, int group, int clip, bool inStencil, bool isSelf)
    {
        var item = node.SceneObject;
        if (!item.ActiveInHierarchy)
        {
            return;
        }

        // A nested draw root collects its own branch, so the walk stops there; isSelf keeps this
        // canvas from stopping at itself.
        if (!isSelf && item.GetComponent<Canvas>() is { IsActiveAndEnabled: true, IsDrawRoot: true })
        {
            return;
        }

        if (item.GetComponent<UIGroup>() is { IsActiveAndEnabled: true } uiGroup)
        {
            // Parent takes the enclosing index before group moves on, so a parent always has a
            // lower index than its children; UpdateScopes relies on that order.
            _groups.Add(new ScopeNode { Owner = uiGroup, Parent = group });
            group = _groups.Count - 1;
        }

        if (item.GetComponent<RectMask>() is { IsActiveAndEnabled: true } rectMask)
        {
            _clips.Add(new ScopeNode { Owner = rectMask, Parent = clip });
            clip = _clips.Count - 1;
        }

        var graphic = item.GetComponent<Graphic>();
        bool drawn = graphic is { IsActiveAndEnabled: true };
        bool masking = drawn && item.GetComponent<StencilMask>() is { IsActiveAndEnabled: true };
        if (drawn)
        {
            bool maskable = graphic!.Maskable;
            var entry = new DrawEntry
            {
                Graphic = graphic,
                Group = group,
                Clip = maskable ? clip : -1,
                InsideStencil = inStencil && maskable,
            };
            // A shown mask gets two entries, its visible graphic and then the stencil writer; a
            // hidden one gets only the writer.
            if (!masking || item.GetComponent<StencilMask>()!.ShowMaskGraphic)
            {
                _entries.Add(entry);
            }

            if (masking)
            {
                _entries.Add(entry with { WritesStencil = true });
            }
        }

        // Set after the node's own entries, so a mask limits its descendants but not its own
        // graphic.
        inStencil |= masking;
        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), group, clip, inStencil, false);
        }
    }

    /// <summary>This frame's group alphas and clip rectangles; the scopes are few, so this is cheap every frame.</summary>
    private void UpdateScopes()
    {
        for (int i = 0; i < _groups.Count; i++)
        {
            var node = _groups[i];
            var owner = (UIGroup)node.Owner;
            float inherited = node.Parent >= 0 && !owner.IgnoreParentGroups ? _groups[node.Parent].Alpha : 1;
            // An alpha of 0.5 inside a group at 0.8 gives 0.4, or stays 0.5 when the group ignores
            // its parents.
            node.Alpha = owner.IsDestroyed ? inherited : Math.Clamp(owner.Alpha, 0, 1) * inherited;
            _groups[i] = node;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < _clips.Count; i++)
        {
            var node = _clips[i];
            var owner = (RectMask)node.Owner;
            ((UIRect)owner.Transform).GetWorldCorners(corners);
            // The clip is the axis-aligned box around the corners, so a rotated mask clips to its
            // bounding box.
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            var own = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
            node.Clip = node.Parent >= 0 ? own.Intersect(_clips[node.Parent].Clip) : own;
            _clips[i] = node;
            if (!owner.IsDestroyed)
            {
                owner.SendClip(node.Clip);
            }
        }
    }

    /// <summary>The graphics it draws, back to front, each once.</summary>
    internal void GetDrawnGraphics(List<Graphic> into)
    {
        Collect();
        for (int i = 0; i < _entries.Count; i++)
        {
            // Skipping the writers avoids listing a shown mask twice, and leaves a hidden mask
            // out.
            if (!_entries[i].WritesStencil)
            {
                into.Add(_entries[i].Graphic);
            }
        }
    }
}
