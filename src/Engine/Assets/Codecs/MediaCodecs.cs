using System.Text.Json;

namespace Vamtquist.Engine;

/// <summary>
/// Decoders of sound clips and fonts. A clip is the bytes of a WAV or Ogg Vorbis file, decoded on the loading
/// thread. A font is either the bytes of a font file or a small JSON text naming a family of the system's fonts
/// (<c>{"family": "Arial"}</c>), so content need not ship font files.
/// </summary>
internal static class MediaCodecs
{
    public static void Register()
    {
        AssetCodecs.Register(AssetKinds.AudioClip, DecodeClip);
        AssetCodecs.Register(AssetKinds.Font, DecodeFont);
    }

    private static Asset DecodeClip(AssetPayload payload)
    {
        var clip = AudioClip.FromFile(payload.ShortName, payload.Bytes.ToArray());
        return clip.LoadState == AudioClipLoadState.Failed ? throw payload.Fail("not a readable WAV or Ogg file") : clip;
    }

    private static Asset DecodeFont(AssetPayload payload)
    {
        var bytes = payload.Bytes.Span;
        if (bytes.Length > 0 && bytes[0] == (byte)'{')
        {
            string family = ReadFamily(payload);
            // A font of its own, not the shared one of that name, since closing the archive destroys it.
            return new Font(family) { Name = payload.ShortName };
        }

        return Font.FromData(bytes.ToArray(), payload.ShortName) ?? throw payload.Fail("no font in the file");
    }

    private static string ReadFamily(AssetPayload payload)
    {
        try
        {
            using var document = JsonDocument.Parse(payload.Bytes);
            if (document.RootElement.TryGetProperty("family", out var family) &&
                family.ValueKind == JsonValueKind.String && family.GetString() is { Length: > 0 } name)
            {
                return name;
            }
        }
        catch (JsonException e)
        {
            throw payload.Fail(e.Message);
        }

        throw payload.Fail("a font description needs a \"family\"");
    }
}
