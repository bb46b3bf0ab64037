/*
 * Shifts the sorting orders of the canvases, sorting groups and particle renderers in a sub-tree
 * by one shared offset, so their relative order holds unless the floor of 0 cuts in. The offset is
 * measured from the canvas on this same object; without one, nothing changes.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Moves the sorting orders of a whole sub-tree by one offset, never below 0.</summary>
[LuaExport]
public sealed class RelativeSortingGroup : Component
{
    private static readonly List<Canvas> Canvases = [];
    private static readonly List<SortingGroup> Groups = [];
    private static readonly List<ParticleSystemRenderer> Particles = [];

    public void SetSortingOrder(int order)
    {
        if (GetComponent<Canvas>() is not { } own)
        {
            return;
        }

        // Read before the loops, which may rewrite this canvas too. With own at 10 and order 25,
        // delta is 15 and a child at 12 goes to 27; with order 0, a child at 4 would reach -6 and
        // stops at 0, a loss that a later raise does not undo.
        int delta = order - own.SortingOrder;
        try
        {
            GetComponentsInChildren(Canvases, includeInactive: true);
            foreach (var canvas in Canvases)
            {
                canvas.SortingOrder = Math.Max(0, canvas.SortingOrder + delta);
            }

            GetComponentsInChildren(Groups, includeInactive: true);
            foreach (var group in Groups)
            {
                group.SortingOrder = Math.Max(0, group.SortingOrder + delta);
            }

            GetComponentsInChildren(Particles, includeInactive: true);
            foreach (var particles in Particles)
            {
                particles.SortingOrder = Math.Max(0, particles.SortingOrder + delta);
            }
        }
        finally
        {
            // The static lists are shared by all instances, so they are emptied even after an
            // exception and keep no components alive between calls.
            Canvases.Clear();
            Groups.Clear();
            Particles.Clear();
        }
    }
}
