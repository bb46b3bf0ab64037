/*
 * Does the reflection and name lookups for a clip once, in Bind, so that playing it only calls
 * ready-made delegates. Sample writes the curve and sprite values for a given time, while
 * EventCalls is left for the caller to invoke when an event is due. Curves and sprites can reach
 * objects below the root by path, but events go only to components on the root itself. Once
 * IsCurrent returns false, a new binding is needed to pick up the changed components.
 */
using System.Reflection;

namespace Vamtquist.Engine.Animation;

/// <summary>
/// A clip tied to one animated object: each curve and sprite track resolved to its component and compiled setter,
/// each event to the methods that receive it. Tracks whose target is missing are left out and logged once here.
/// </summary>
internal sealed class ClipBinding
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly List<BoundCurve> _curves = [];
    private readonly List<BoundSprites> _sprites = [];
    /// <summary>
    /// Number of components on the root when bound, which IsCurrent compares with the present
    /// number.
    /// </summary>
    private readonly int _componentCount;

    private ClipBinding(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        _componentCount = root.ComponentList.Count;
        // Sized once from the clip, so events added to the clip later have no entry here until it
        // is bound again.
        EventCalls = new Action[clip.Events.Count][];
    }

    public AnimationClip Clip { get; }

    /// <summary>The calls of each event, by the event's index in the clip.</summary>
    public Action[][] EventCalls { get; }

    public static ClipBinding Bind(AnimationClip clip, SceneObject root)
    {
        var binding = new ClipBinding(clip, root);
        foreach (var curve in clip.Curves)
        {
            // The component is looked up first, so a missing one logs a single warning and the
            // setter is not tried.
            if (FindComponent(root, curve.Path, curve.Component, clip) is { } target
                && Setter(target, curve.Member, clip, static (t, m) => MemberSetters.ForNumber(t, m)) is { } setter)
            {
                binding._curves.Add(new BoundCurve(target, setter, curve.Curve));
            }
        }

        foreach (var track in clip.SpriteTracks)
        {
            // A track without keys is skipped silently, and Sample can then index Keys without
            // meeting an empty list.
            if (track.Keys.Count > 0 && FindComponent(root, track.Path, track.Component, clip) is { } target
                && Setter(target, track.Member, clip, static (t, m) => MemberSetters.ForReference(t, m, typeof(Sprite)))
                    is { } setter)
            {
                // No key has index -1, so the first key that Sample finds counts as a change and
                // is written.
                binding._sprites.Add(new BoundSprites(target, setter, track) { Shown = -1 });
            }
        }

        for (int i = 0; i < clip.Events.Count; i++)
        {
            binding.EventCalls[i] = BindEvent(root, clip.Events[i], clip);
        }

        return binding;
    }

    /// <summary>False once the object has gained or lost components, whose events this binding would miss.</summary>
    public bool IsCurrent(SceneObject root) => root.ComponentList.Count == _componentCount;

    /// <summary>Sets every bound member to its value at a time in seconds of the clip.</summary>
    public void Sample(float time)
    {
        var curves = _curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var bound = curves[i];
            // The target may have been destroyed since binding, while its entry stays in the list.
            if (!bound.Target.IsDestroyed)
            {
                bound.Set(bound.Target, bound.Curve.Evaluate(time));
            }
        }

        var sprites = _sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            var bound = sprites[i];
            int key = bound.Track.KeyAt(time);
            // A sprite is written only when the key changes, unlike curves, which are written on
            // every call. If other code replaces the sprite while the same key lasts, that
            // replacement stays until the next key.
            if (key != bound.Shown && !bound.Target.IsDestroyed)
            {
                bound.Set(bound.Target, bound.Track.Keys[key].Sprite);
                bound.Shown = key;
            }
        }
    }

    /// <summary>
    /// Returns the first component, in list order, whose class or base class has the given short or
    /// full name. A missing object and a missing component end in the same warning.
    /// </summary>
    private static Component? FindComponent(SceneObject root, string path, string typeName, AnimationClip clip)
    {
        var transform = root.Transform.Find(path);
        if (transform is not null)
        {
            foreach (var component in transform.SceneObject.ComponentList)
            {
                // Walking up the base types lets a clip name a base class and still match a
                // derived component. The walk stops before Component, so that name itself matches
                // nothing.
                for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
                {
                    if (type.Name == typeName || type.FullName == typeName)
                    {
                        return component;
                    }
                }
            }
        }

        EngineLog.Warning($"Clip {clip.Name}: no {typeName} at \"{path}\" under {root.Name}.");
        return null;
    }

    /// <summary>
    /// The make function picks the kind of setter, for numbers or for references, and receives the
    /// target's runtime type, so members of derived classes can be found. A null result is logged
    /// here and makes Bind leave the track out.
    /// </summary>
    private static T? Setter<T>(Component target, string member, AnimationClip clip, Func<Type, string, T?> make)
        where T : class
    {
        var setter = make(target.GetType(), member);
        if (setter is null)
        {
            EngineLog.Warning($"Clip {clip.Name}: {target.GetType().Name} has no member {member} that it can animate.");
        }

        return setter;
    }

    /// <summary>
    /// Gathers at most one call from each component on the root, in list order. With no receiver it
    /// logs a warning and returns an empty array, so the event's entry is never null.
    /// </summary>
    private static Action[] BindEvent(SceneObject root, ClipEvent clipEvent, AnimationClip clip)
    {
        var calls = new List<Action>();
        foreach (var component in root.ComponentList)
        {
            if (BindCall(component, clipEvent) is { } call)
            {
                calls.Add(call);
            }
        }

        if (calls.Count == 0)
        {
            EngineLog.Warning($"Clip {clip.Name}: nothing on {root.Name} takes the event {clipEvent.Function}.");
        }

        return [.. calls];
    }

    /// <summary>The most derived method of the event's name taking nothing or an int, float or string.</summary>
    private static Action? BindCall(Component component, ClipEvent clipEvent)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            // DeclaredOnly looks at one class at a time, which puts derived methods ahead of base
            // ones and also finds private methods of base classes, which a search from the derived
            // type would not return.
            foreach (var method in type.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
            {
                if (method.Name != clipEvent.Function || method.IsGenericMethodDefinition
                    || method.ReturnType != typeof(void))
                {
                    continue;
                }

                var parameters = method.GetParameters();
                Type? parameter = parameters.Length == 1 ? parameters[0].ParameterType : null;
                // For an event OnHit with Int 3, a method void OnHit(int) becomes a call of
                // OnHit(3). Any other parameter list gives null, and the search goes on through
                // the remaining methods and base classes.
                Action? call = parameters.Length switch
                {
                    0 => method.CreateDelegate<Action>(component),
                    1 when parameter == typeof(int) =>
                        Curry(method.CreateDelegate<Action<int>>(component), clipEvent.Int),
                    1 when parameter == typeof(float) =>
                        Curry(method.CreateDelegate<Action<float>>(component), clipEvent.Float),
                    1 when parameter == typeof(string) =>
                        Curry(method.CreateDelegate<Action<string>>(component), clipEvent.String),
                    _ => null,
                };
                if (call is not null)
                {
                    return call;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The argument is fixed at binding, so changing the event's value later does not alter the
    /// call.
    /// </summary>
    private static Action Curry<T>(Action<T> call, T argument) => () => call(argument);

    private readonly record struct BoundCurve(Component Target, Action<object, float> Set, Curve Curve);

    /// <summary>
    /// A class rather than a struct like BoundCurve, because Sample updates Shown through the
    /// reference it takes from the list; a struct copy would lose the change.
    /// </summary>
    private sealed record BoundSprites(Component Target, Action<object, object?> Set, ClipSpriteTrack Track)
    {
        /// <summary>
        /// Index of the key last written to the target, or -1 before the first write.
        /// </summary>
        public int Shown { get; set; }
    }
}
