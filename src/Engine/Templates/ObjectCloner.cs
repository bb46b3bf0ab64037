/*
 * Copies an object tree in two passes that share one map from originals to copies. CopyShells
 * makes every object and live component and enters the pairs; CopyMembers then fills the fields
 * through CopyFields and CopyValue, which look references up in the map. The passes cannot be
 * merged, since a field may refer to a component further down the tree whose copy must already
 * exist. Lists, arrays and data classes met on the way join the same map, so data shared by two
 * fields stays shared in the copy.
 */
using System.Collections;
using Vamtquist.Engine.Content;

namespace Vamtquist.Engine;

/// <summary>
/// Deep copies of object trees. References to objects and components inside the tree lead to their copies;
/// those outside it, and assets, stay as they are. Lists, arrays and plain data classes are copied; stored event
/// listeners are copied and remapped, run-time ones are not. The copy is built outside every scene, inactive,
/// with no life-cycle call: placing it runs them, once every field of the whole tree is set.
/// </summary>
internal sealed class ObjectCloner
{
    /// <summary>
    /// Compared by reference, so two distinct objects that call themselves equal still get a copy
    /// each.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Clone(SceneObject original) => new ObjectCloner().Copy(original);

    /// <summary>Copies the tree; afterwards <see cref="CopyOf{T}"/> maps its members to their copies.</summary>
    public SceneObject Copy(SceneObject original)
    {
        var copy = CopyShells(original, null);
        CopyMembers(original);
        return copy;
    }

    /// <summary>
    /// Valid only after Copy, and only for live members of that tree; anything else throws
    /// KeyNotFoundException.
    /// </summary>
    public T CopyOf<T>(T member)
        where T : EngineObject => (T)_copies[member];

    private SceneObject CopyShells(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, scene: null) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActiveSelfQuietly(original.ActiveSelf);
        // Done before the transform is taken below, so that the map and the parent link hold the
        // final one.
        if (original.Transform.GetType() != typeof(Transform))
        {
            copy.ReplaceTransform(original.Transform.GetType());
        }

        var from = original.Transform;
        var to = copy.Transform;
        to.SetLocalPose(from.LocalPosition, from.LocalRotation, from.LocalScale);
        if (parent is not null)
        {
            to.Attach(parent);
        }

        _copies[original] = copy;
        _copies[from] = to;
        foreach (var component in original.ComponentList)
        {
            // The transform came with the object and is mapped above. Destroyed components get no
            // copy and no map entry.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            // The original's list already holds the required components; adding them here as well
            // would double them.
            var made = copy.CreateComponent(component.GetType(), addRequired: false);
            made.Enabled = component.Enabled;
            _copies[component] = made;
        }

        for (int i = 0; i < from.ChildCount; i++)
        {
            CopyShells(from.GetChild(i).SceneObject, to);
        }

        return copy;
    }

    private void CopyMembers(SceneObject original)
    {
        foreach (var component in original.ComponentList)
        {
            // Must match the test in CopyShells, as the lookup below throws for a component
            // without a copy. Transforms do pass here and have their fields copied.
            if (!component.IsDestroyed)
            {
                CopyFields(component, _copies[component]);
            }
        }

        for (int i = 0; i < original.Transform.ChildCount; i++)
        {
            CopyMembers(original.Transform.GetChild(i).SceneObject);
        }
    }

    private void CopyFields(object from, object to)
    {
        foreach (var member in SerializedMember.Of(from.GetType()))
        {
            member.Set(to, CopyValue(member.Get(from)));
        }

        if (ContentSetProperties.Of(from) is { } properties)
        {
            foreach (var property in properties)
            {
                property.Set(to, CopyValue(property.Get(from)));
            }

            ContentSetProperties.Share(from, to);
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or string or Delegate or Type:
                return value;
            case EngineObject engineObject:
                // An engine object missing from the map lies outside the tree or is an asset, so
                // the copy refers to the same one.
                return _copies.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case ComponentEvent componentEvent:
                return CopyEvent(componentEvent);
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        if (_copies.TryGetValue(value, out var copied))
        {
            return copied;
        }

        switch (value)
        {
            case Array array:
                var arrayCopy = Array.CreateInstance(type.GetElementType()!, array.Length);
                // Entered before the elements are copied, so that data leading back to this array
                // finds the copy instead of recursing without end. Lists and records below do the
                // same.
                _copies[value] = arrayCopy;
                for (int i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i)), i);
                }

                return arrayCopy;
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                // The count is only a capacity: for three items the new list starts empty with
                // room for three, and Add fills it.
                var listCopy = (IList)Activator.CreateInstance(type, list.Count)!;
                _copies[value] = listCopy;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item));
                }

                return listCopy;
        }

        if (value is IEnumerable || type.GetConstructor(Type.EmptyTypes) is null)
        {
            // Collections other than lists and classes without a plain constructor are shared, not copied.
            return value;
        }

        var record = Activator.CreateInstance(type, nonPublic: true)!;
        _copies[value] = record;
        // Goes back through CopyValue for each field, so references nested in plain data are
        // remapped too.
        CopyFields(value, record);
        return record;
    }

    /// <summary>
    /// Carries over StoredListeners alone. The copy is not entered in the map, so two fields
    /// holding one event get separate copies.
    /// </summary>
    private ComponentEvent CopyEvent(ComponentEvent original)
    {
        var copy = (ComponentEvent)Activator.CreateInstance(original.GetType())!;
        foreach (var listener in original.StoredListeners)
        {
            // A target inside the tree becomes its copy; an outside or null target is kept.
            var target = listener.Target is { } t && _copies.TryGetValue(t, out var mapped)
                ? (EngineObject)mapped
                : listener.Target;
            copy.StoredListeners.Add(listener.Copy(target));
        }

        return copy;
    }
}
