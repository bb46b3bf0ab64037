using System.Runtime.CompilerServices;

namespace Vamtquist.Engine.Content;

/// <summary>
/// Public properties that content set on an object although they are not serialized members, so that copies of
/// the object (instances of a template, and copies of those) get the same values.
/// </summary>
internal static class ContentSetProperties
{
    private static readonly ConditionalWeakTable<object, List<SerializedMember>> ByObject = new();

    public static void Record(object target, SerializedMember member)
    {
        var members = ByObject.GetOrCreateValue(target);
        foreach (var known in members)
        {
            if (known.Name == member.Name)
            {
                return;
            }
        }

        members.Add(member);
    }

    /// <summary>The recorded properties of an object, or null when it has none.</summary>
    public static List<SerializedMember>? Of(object target) =>
        ByObject.TryGetValue(target, out var members) ? members : null;

    public static void Share(object from, object to)
    {
        if (ByObject.TryGetValue(from, out var members))
        {
            ByObject.AddOrUpdate(to, [.. members]);
        }
    }
}
