using System.Collections.Concurrent;

namespace Vamtquist.Engine;

/// <summary>
/// The decoders of stored assets, one for each kind, registered by whoever owns that kind of asset.
/// A decoder throws (preferably <see cref="AssetPayload.Fail"/>) when the payload is damaged.
/// </summary>
public static class AssetCodecs
{
    private static readonly ConcurrentDictionary<string, Codec> _codecs = new(StringComparer.Ordinal);

    /// <summary>The kinds that the engine decodes itself.</summary>
    static AssetCodecs()
    {
        Register(AssetKinds.Bytes, payload => new TextAsset(payload.Bytes.ToArray()));
        Register(AssetKinds.Text, payload => new TextAsset(payload.Bytes.ToArray()));
        Register(AssetKinds.Manifest, ArchiveManifest.Decode);
        ContentCodecs.Register();
        RenderCodecs.Register();
    }

    /// <summary>A decoder that may run on a loading thread; it must not touch the graphics device.</summary>
    public static void Register(string kind, Func<AssetPayload, Asset> decode) =>
        _codecs[kind] = new Codec(payload => decode(payload), null);

    /// <summary>
    /// A decoder in two parts: <paramref name="prepare"/> does the heavy work on a loading thread, and
    /// <paramref name="finish"/> makes the asset on the main thread (uploads to the graphics device belong here).
    /// </summary>
    public static void Register<TState>(
        string kind, Func<AssetPayload, TState> prepare, Func<TState, AssetPayload, Asset> finish) =>
        _codecs[kind] = new Codec(payload => prepare(payload), (state, payload) => finish((TState)state!, payload));

    public static bool IsRegistered(string kind) => _codecs.ContainsKey(kind);

    internal static Codec? Find(string kind) => _codecs.TryGetValue(kind, out Codec? codec) ? codec : null;

    /// <summary>A kind's decoder; without <see cref="Finish"/>, what <see cref="Prepare"/> returns is the asset.</summary>
    internal sealed record Codec(Func<AssetPayload, object?> Prepare, Func<object?, AssetPayload, Asset>? Finish)
    {
        public bool NeedsMainThread => Finish is not null;

        /// <summary>Both parts at once, for blocking loads on the main thread.</summary>
        public Asset Decode(AssetPayload payload)
        {
            object? state = Prepare(payload);
            return Finish is null ? (Asset)state! : Finish(state, payload);
        }
    }
}
