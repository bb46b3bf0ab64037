/*
 * Maps message types to wire ids and back for InspectorFraming, which calls IdOf when writing a
 * frame and Create when reading one. Both scan the same table and take the first match, so each id
 * and each type may appear in it once. The table is not changed after initialisation, so the
 * connection's reader and writer threads can share it without a lock.
 */
namespace Vamtquist;

/// <summary>The wire id of every inspection message; ids are fixed, so a new message takes a new number.</summary>
public static class InspectorMessages
{
    /// <summary>
    /// The type and the factory of a row must name the same class, because IdOf matches on the
    /// first and Create runs the second.
    /// </summary>
    private static readonly (ushort Id, Type Type, Func<IInspectorMessage> Make)[] Table =
    [
        (1, typeof(rdtTcpMessageGetRoots), static () => new rdtTcpMessageGetRoots()),
        (2, typeof(rdtTcpMessageRoots), static () => new rdtTcpMessageRoots()),
        (10, typeof(rdtTcpMessageRefreshShader), static () => new rdtTcpMessageRefreshShader()),
        (11, typeof(rdtTcpMessageUploadShader), static () => new rdtTcpMessageUploadShader()),
        (12, typeof(rdtTcpMessageUploadShaderState), static () => new rdtTcpMessageUploadShaderState()),
        (13, typeof(rdtTcpMessageReplaceShader), static () => new rdtTcpMessageReplaceShader()),
        (14, typeof(rdtTcpMessageReplaceAllShader), static () => new rdtTcpMessageReplaceAllShader()),
        (15, typeof(rdtTcpMessageReplaceShaderState), static () => new rdtTcpMessageReplaceShaderState()),
        (16, typeof(rdtTcpMessageRevertShader), static () => new rdtTcpMessageRevertShader()),
        (17, typeof(rdtTcpMessageRevertAllShader), static () => new rdtTcpMessageRevertAllShader()),
        (18, typeof(rdtTcpMessageRevertShaderState), static () => new rdtTcpMessageRevertShaderState()),
        (19, typeof(rdtTcpMessageKeywordsShader), static () => new rdtTcpMessageKeywordsShader()),
    ];

    /// <summary>
    /// Matches the exact type, so a subclass of a listed message is refused with an exception too.
    /// </summary>
    public static ushort IdOf(Type type)
    {
        foreach (var entry in Table)
        {
            if (entry.Type == type)
            {
                return entry.Id;
            }
        }

        throw new ArgumentException("not an inspection message: " + type.Name, nameof(type));
    }

    /// <summary>A new empty message of the id, or null for an id this client does not know.</summary>
    public static IInspectorMessage? Create(ushort id)
    {
        // Id 10 gives a fresh rdtTcpMessageRefreshShader for Read to fill; id 3 has no row and
        // gives null, which ReadFrame reports as not known.
        foreach (var entry in Table)
        {
            if (entry.Id == id)
            {
                return entry.Make();
            }
        }

        return null;
    }
}
