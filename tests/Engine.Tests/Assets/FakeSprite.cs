using System.Text;
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Assets;

/// <summary>A sprite stand-in that refers to its texture by name, decoded entirely off the main thread.</summary>
internal sealed class FakeSprite : Asset
{
    public const string Kind = "test-sprite";

    public FakeTexture? Texture;

    public static byte[] Payload(string textureName) => Encoding.UTF8.GetBytes(textureName);

    public static void Register() => AssetCodecs.Register(Kind, payload =>
    {
        string textureName = payload.ReadText();
        return new FakeSprite { Texture = payload.Resolve<FakeTexture>(textureName) };
    });
}
