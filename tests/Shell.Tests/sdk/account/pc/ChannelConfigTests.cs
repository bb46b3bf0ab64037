using System.Security.Cryptography;
using System.Text;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

[Collection("SdkServices")]
public sealed class ChannelConfigTests : IDisposable
{
    private readonly PcRig _rig = new();

    public ChannelConfigTests() => ChannelConfigManager.StreamingAssetsFolder = () => _rig.Folder;

    public void Dispose()
    {
        _rig.Dispose();
    }

    [Theory]
    [InlineData("ZorvAppId = 123", "ZorvAppId", "123")]
    [InlineData("a:b", "a", "b")]
    [InlineData("a = = b", "a", "= b")]
    [InlineData("x/=y=z", "x/=y", "z")]
    [InlineData("k=v  ", "k", "v  ")]
    [InlineData(" rest", "", "rest")]
    public void Properties_lines_split_into_key_and_value(string line, string key, string value)
    {
        var config = ChannelConfigManager.Instance;
        config.__Load(line);
        Assert.Equal(value, config.Get(key));
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_defaults_and_launch_overrides_win()
    {
        ChannelConfigManager.LaunchOverrides["ZorvAuthUrl"] = "http://127.0.0.1:1";
        ChannelConfigManager.Instance.Init(null);
        Assert.Equal("pc_velto", ChannelConfigManager.Instance.GetAdapterChannelId());
        Assert.Equal("http://127.0.0.1:1", ChannelConfigManager.Instance.GetZorvAuthUrl());
    }

    [Fact]
    public void An_encrypted_file_loads_its_plain_text_without_the_zero_fill()
    {
        const string Key = "0123456789abcdef0123456789abcdef";
        ChannelConfigManager.SDKConfigEncryptKey = Key;
        File.WriteAllText(Path.Combine(_rig.Folder, "sdk_config.properties"), Encrypt("ZorvChannelId=zorvtest\nZorvAppId=77", Key));

        ChannelConfigManager.Instance.Init(null);

        Assert.Equal("zorvtest", ChannelConfigManager.Instance.GetAdapterChannelId());
        Assert.Equal("77", ChannelConfigManager.Instance.GetZorvAppId());
    }

    /// <summary>AES-128-CBC with the fixed IV and a zero fill to the block, Base64: how the build tool writes it.</summary>
    private static string Encrypt(string text, string key)
    {
        byte[] plain = Encoding.UTF8.GetBytes(text);
        Array.Resize(ref plain, (plain.Length + 15) / 16 * 16);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key[..16]);
        return Convert.ToBase64String(aes.EncryptCbc(plain, Encoding.UTF8.GetBytes(ZorvSDK3.Services.AesUtils.DEFAULT_IV), PaddingMode.None));
    }

    [Fact]
    public void Before_any_game_configuration_arrives_only_channel_login_is_allowed()
    {
        var fresh = new GameConfigManager();
        Assert.Equal((true, false), (fresh.EnableChannelLogin(), fresh.EnableQrLogin()));
    }
}
