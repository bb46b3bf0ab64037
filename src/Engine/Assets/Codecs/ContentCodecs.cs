namespace Vamtquist.Engine;

/// <summary>
/// Decoders of the person-written JSON assets: templates, scenes and data assets. The text is read on the loading
/// thread; the objects are made on the main thread, with references by path resolved through the archive.
/// </summary>
internal static class ContentCodecs
{
    public static void Register()
    {
        AssetCodecs.Register(AssetKinds.Template, Read, (json, payload) =>
            Catch(payload, () => Template.FromJson(json, payload.Name, Options(payload))));
        AssetCodecs.Register(AssetKinds.Scene, Read, (json, payload) =>
            Catch(payload, () => SceneAsset.FromJson(json, payload.Name, Options(payload))));
        AssetCodecs.Register(AssetKinds.Data, Read, (json, payload) =>
            Catch(payload, () => DataAsset.FromJson(json, payload.Name, Options(payload))));
    }

    private static string Read(AssetPayload payload) => payload.ReadText();

    private static ContentReadOptions Options(AssetPayload payload) => new()
    {
        ResolveAsset = (path, type) =>
            payload.Resolve<Asset>(path) is { } asset && type.IsInstanceOfType(asset) ? asset : null,
    };

    /// <summary>Turns the reader's faults into a failed load that names the archive and every place.</summary>
    private static Asset Catch(AssetPayload payload, Func<Asset> read)
    {
        try
        {
            return read();
        }
        catch (ContentException exception)
        {
            throw payload.Fail(exception.Message);
        }
    }
}
