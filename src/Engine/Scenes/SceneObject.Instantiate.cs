namespace Vamtquist.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// A deep copy of a live object and its descendants under <paramref name="parent"/> (keeping the original's
    /// local pose), or as a root of the active scene. References inside the copied tree lead to the copies. The
    /// copy's components get <see cref="Component.OnCreated"/> and <see cref="Component.OnEnabled"/> before this
    /// returns, after every field of the whole copy is set.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        DestroyedObjectException.ThrowIf(original);
        var copy = ObjectCloner.Clone(original);
        copy.PlaceBuilt(parent);
        return copy;
    }

    /// <summary>A copy placed at a world position and rotation.</summary>
    public static SceneObject Instantiate(
        SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        DestroyedObjectException.ThrowIf(original);
        var copy = ObjectCloner.Clone(original);
        copy.Transform.SetLocalPose(position, rotation, copy.Transform.LocalScale);
        copy.PlaceBuilt(parent, keepWorldPose: true);
        return copy;
    }

    /// <summary>Copies the component's object and gives the copy's counterpart of the component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        DestroyedObjectException.ThrowIf(original);
        var cloner = new ObjectCloner();
        var copy = cloner.Copy(original.SceneObject);
        var counterpart = cloner.CopyOf(original);
        copy.PlaceBuilt(parent);
        return counterpart;
    }

    /// <summary>
    /// Puts a tree built outside every scene into place, then runs the life-cycle calls it now needs.
    /// </summary>
    internal void PlaceBuilt(Transform? parent, bool keepWorldPose = false, Scene? scene = null)
    {
        if (parent is not null && !parent.IsDestroyed)
        {
            if (keepWorldPose)
            {
                var position = Transform.LocalPosition;
                var rotation = Transform.LocalRotation;
                Transform.Attach(parent);
                Transform.Position = position;
                Transform.Rotation = rotation;
            }
            else
            {
                Transform.Attach(parent);
            }
        }
        else
        {
            MoveToScene(scene ?? Scenes.Active);
        }

        RefreshActivation();
    }
}
