namespace Vamtquist.Engine;

/// <summary>
/// Decoders of the person-written JSON assets: templates, scenes and data assets. The text is parsed on the
/// loading thread; the objects are made on the main thread, with references by path resolved through the archive.
/// </summary>
internal static class ContentCodecs
{
    public static void Register()
    {
        AssetCodecs.Register(AssetKinds.Template, Parse, (document, payload) =>
            Catch(payload, () => Template.FromDocument(document, Options(payload))));
        AssetCodecs.Register(AssetKinds.Scene, Parse, (document, payload) =>
            Catch(payload, () => SceneAsset.FromDocument(document, Options(payload))));
        AssetCodecs.Register(AssetKinds.Data, Parse, (document, payload) =>
            Catch(payload, () => DataAsset.FromDocument(document, Options(payload))));
    }

    private static ContentDocument Parse(AssetPayload payload)
    {
        try
        {
            return ContentDocument.Parse(payload.ReadText(), payload.Name);
        }
        catch (ContentException exception)
        {
            throw payload.Fail(exception.Message);
        }
    }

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
