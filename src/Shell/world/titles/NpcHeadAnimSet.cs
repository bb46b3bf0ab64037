/*
 * Shares one animation among all honour titles by keeping the set of objects that currently need
 * it. UIHonorTitle adds its object when enabled and removes it when disabled; the first addition
 * starts the animation and the last removal stops it. Calls made while instance is null are not
 * recorded, so Init has to come before the titles are enabled.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The one animation that runs while any honour title is on screen.</summary>
[LuaExport]
public sealed class NpcHeadAnimSet : Component
{
    public const string TemplatePath = "Other/NpcHeadAnimSet.template";

    public static NpcHeadAnimSet? instance;

    public ClipPlayer? honorAnim;

    /// <summary>
    /// A set rather than a counter, so activating the same object twice still needs one removal.
    /// Objects are compared by reference, whatever equality SceneObject defines.
    /// </summary>
    [NonSerialized]
    public HashSet<SceneObject> honorObjSet = new(ReferenceEqualityComparer.Instance);

    public static void Init()
    {
        if (OverlaySet.Instantiate(TemplatePath, "HeadAnimSet", false) is { } obj)
        {
            instance = obj.GetComponent<NpcHeadAnimSet>();
        }
    }

    public static void ActiveHonorAnimation(SceneObject obj)
    {
        if (instance is null)
        {
            return;
        }

        instance.honorObjSet.Add(obj);
        // Played only when idle, so a further title joins the running animation instead of calling
        // Play again.
        if (instance.honorAnim is { IsPlaying: false } anim)
        {
            anim.Play();
        }
    }

    public static void UnActiveHonorAnimation(SceneObject obj)
    {
        if (instance is null)
        {
            return;
        }

        instance.honorObjSet.Remove(obj);
        if (instance.honorObjSet.Count == 0 && instance.honorAnim is { IsPlaying: true } anim)
        {
            anim.Stop();
        }
    }

    public static void Clear()
    {
    }

    protected override void OnDestroyed()
    {
        // Only the current instance clears the reference; a replaced one leaves its successor in
        // place.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
