using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

[Collection("SdkServices")]
public sealed class ChannelAdapterTests
{
    [Theory]
    [InlineData("zorvtest", "ZorvSDK3.ZorvtestAdapter")]
    [InlineData("pc_velto", "ZorvSDK3.Pc_veltoAdapter")]
    [InlineData("PC_VELTO", "ZorvSDK3.Pc_veltoAdapter")]
    public void The_adapter_type_is_named_after_the_channel(string channel, string typeName) =>
        Assert.Equal(typeName, ChannelAdapterManager.AdapterTypeName(channel));

    [Fact]
    public void The_test_channel_adapter_is_found_outside_the_shell_and_others_are_not()
    {
        using var log = new LogCapture();
        Assert.IsType<ZorvtestAdapter>(ChannelAdapterManager.Instance.GetChannelAdapter("zorvtest"));
        Assert.Null(ChannelAdapterManager.Instance.GetChannelAdapter("nosuch"));
        Assert.Contains(log.Entries, e => e.Text.Contains("ZorvSDK3.NosuchAdapter", StringComparison.Ordinal));
    }

    [Fact]
    public void Methods_are_reached_by_name_and_a_missing_one_answers_empty()
    {
        var adapter = new ZorvtestAdapter();
        Assert.Equal("", adapter.CallZorvMethod("Missing", null, null));
        Assert.Equal(ZorvtestAdapter.Version, adapter.CallZorvMethod("GetSdkVersion", null, null));
        Assert.Null(adapter.GetPlatformObject("Nothing", null));
    }
}
