using System.Runtime.InteropServices;
using System.Text;

namespace ZorvSDK3;

/// <summary>
/// One of the PC's native libraries, opened on first use; each entry is looked up when first called. A library
/// can also be provided in process as a table of entry addresses (how the stand-ins plug in). A missing library
/// or entry raises <see cref="DllNotFoundException"/> or <see cref="EntryPointNotFoundException"/> to the caller.
/// </summary>
public sealed class PcNativeLibrary(string name)
{
    private static readonly Dictionary<string, Func<string, nint>> Provided = new(StringComparer.Ordinal);
    private static readonly Lock ProvidedLock = new();

    static PcNativeLibrary() => EngineSession.Join(static () =>
    {
        lock (ProvidedLock)
        {
            Provided.Clear();
        }
    });

    private readonly Dictionary<string, nint> _entries = new(StringComparer.Ordinal);
    private Func<string, nint>? _lookup;

    public string Name { get; } = name;

    /// <summary>Serves the library by name from entry addresses (0 for an entry it lacks); null removes it.</summary>
    public static void Provide(string libraryName, Func<string, nint>? lookup)
    {
        lock (ProvidedLock)
        {
            if (lookup is null)
            {
                Provided.Remove(libraryName);
            }
            else
            {
                Provided[libraryName] = lookup;
            }
        }
    }

    /// <summary>The address of an entry of this library, which therefore is resolved per library handle.</summary>
    public nint Entry(string entry)
    {
        lock (_entries)
        {
            if (_entries.TryGetValue(entry, out nint known))
            {
                return known;
            }

            nint address = Lookup()(entry);
            if (address == 0)
            {
                throw new EntryPointNotFoundException($"{Name} has no entry {entry}");
            }

            _entries[entry] = address;
            return address;
        }
    }

    /// <summary>A NUL-terminated UTF-8 copy of a text, for the length of a call.</summary>
    public static byte[] Utf8(string? text)
    {
        byte[] bytes = new byte[Encoding.UTF8.GetByteCount(text ?? "") + 1];
        Encoding.UTF8.GetBytes(text ?? "", bytes);
        return bytes;
    }

    public static unsafe string? FromUtf8(byte* text) => text is null ? null : Marshal.PtrToStringUTF8((nint)text);

    private Func<string, nint> Lookup()
    {
        if (_lookup is not null)
        {
            return _lookup;
        }

        lock (ProvidedLock)
        {
            if (Provided.TryGetValue(Name, out var provided))
            {
                return _lookup = provided;
            }
        }

        if (!NativeLibrary.TryLoad(Name, typeof(PcNativeLibrary).Assembly, null, out nint handle))
        {
            throw new DllNotFoundException($"the native library {Name} is not installed");
        }

        return _lookup = entry => NativeLibrary.TryGetExport(handle, entry, out nint address) ? address : 0;
    }
}
