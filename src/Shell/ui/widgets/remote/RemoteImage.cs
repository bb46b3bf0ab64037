using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Shows a picture downloaded from a web address on the raw image of its object, through an in-memory cache of
/// downloaded textures shared by every remote image.
/// </summary>
[LuaExport]
public sealed class RemoteImage : Component
{
    private const string Context = "RemoteImage";

    /// <summary>Address to texture; emptied whenever a remote image starts.</summary>
    internal static Dictionary<string, Texture> remoteTextureBuffer = new(StringComparer.Ordinal);

    static RemoteImage() => EngineSession.Join(static () => remoteTextureBuffer.Clear());

    public string? url;

    public TextureImage? img;

    /// <summary>Asks for the picture at an address; the same address again changes nothing.</summary>
    public void SetUrl(string? _url)
    {
        if (string.IsNullOrEmpty(_url) || _url == url)
        {
            return;
        }

        url = _url;
        img ??= FindImage();
        if (remoteTextureBuffer.TryGetValue(_url, out var cached) && !cached.IsDestroyed)
        {
            img.Texture = cached;
            return;
        }

        StartRoutine(GetImageAsync(_url));
    }

    /// <summary>Downloads one address, caches its texture and shows it if it is still the one wanted.</summary>
    public IEnumerator GetImageAsync(string address)
    {
        using var request = NetRequest.Get(address).Send();
        yield return request;

        // An error status carries a page, not a picture: it is treated like a lost connection.
        if (request.Result != NetRequestResult.Success)
        {
            yield break;
        }

        Texture texture;
        try
        {
            texture = Texture.Decode(request.Bytes, address);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogHelper.DEBUG(Context, "image {0} does not decode: {1}", address, e.Message);
            yield break;
        }

        remoteTextureBuffer[address] = texture;
        if (address == url && !IsDestroyed)
        {
            (img ??= FindImage()).Texture = texture;
        }
    }

    protected override void OnStart()
    {
        remoteTextureBuffer = new Dictionary<string, Texture>(StringComparer.Ordinal);
        img ??= FindImage();
    }

    private TextureImage FindImage() => GetComponent<TextureImage>() ?? SceneObject.AddComponent<TextureImage>();
}
