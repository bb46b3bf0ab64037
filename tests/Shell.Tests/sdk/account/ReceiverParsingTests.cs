using System.Reflection;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk;

public sealed class ReceiverParsingTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly ICallback _callback = DispatchProxy.Create<ICallback, RecordingCallback>();

    public ReceiverParsingTests() => CallbackWrapper.SetCallback(_callback);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("OnInitFail", """{"code":1000,"msg":7}""", "OnInitFail(1000|null||)")]
    [InlineData("OnInitFail", """{"code":1000,"msg":"x","channelCode":5,"channelMsg":"m"}""", "OnInitFail(1000|x|5|m)")]
    [InlineData("OnPaySuccess", """{"code":0}""", "OnPaySuccess({\"code\":\"0\",\"msg\":\"\",\"gameTradeNo\":\"\",\"zorvTradeNo\":\"\",\"channelCode\":\"\",\"channelMsg\":\"\"})")]
    [InlineData("OnPayOthers", "{}", "OnPayOthers({\"code\":\"9999\",\"msg\":\"\",\"gameTradeNo\":\"\",\"zorvTradeNo\":\"\",\"channelCode\":\"\",\"channelMsg\":\"\"})")]
    [InlineData("OnLoginFail", """{"code":1100,"msg":"m","failDetails":""}""", "OnLoginFail(1100|m|||null)")]
    [InlineData("OnLoginFail", """{"code":1100,"failDetails":"{\"a\":1}"}""", "OnLoginFail(1100|null|||{a=1})")]
    [InlineData("OnDoFreshQuestionnaire", "plain name", "OnDoFreshQuestionnaire(plain name|)")]
    [InlineData("OnDoFreshQuestionnaire", """{"extInfo":"x"}""", "OnDoFreshQuestionnaire({\"extInfo\":\"x\"}|x)")]
    [InlineData("OnGetIPRegionSuccess", """{"a":1,"b":"x"}""", "OnGetIPRegionSuccess({a=1,b=x})")]
    [InlineData("OnGetIPRegionSuccess", "[]", "OnGetIPRegionSuccess({})")]
    [InlineData("OnCheckPurchaseAuthSuccess", "", "OnCheckPurchaseAuthSuccess({})")]
    [InlineData("OnCheckPurchaseAuthSuccess", "[1]", "OnCheckPurchaseAuthSuccess(null)")]
    [InlineData("OnEnterGameStoreCancel", "", "OnEnterGameStoreFail()")]
    [InlineData("OnShareSV2Success", """{"channel":"wx","data":"d"}""", "OnShareSV2Success(wx|d)")]
    [InlineData("OnGetAccountInfoFail", """{"code":-1,"msg":"no"}""", "OnGetAccountInfoFail(-1|no)")]
    [InlineData("OnHeadsetAvailable", """{"isAvailable":"TRUE"}""", "OnHeadsetAvailable(True)")]
    public void Each_result_text_becomes_the_callbacks_typed_values(string method, string text, string expected)
    {
        RecordingCallback.Calls.Clear();

        JavaMessages.Send(CallbackWrapper.ObjectName, method, text);
        _world.Step();

        Assert.Equal([expected.Replace("OnShareSV2Success", "OnShareV2Success", StringComparison.Ordinal)], RecordingCallback.Calls);
    }

    /// <summary>Writes each call as "Name(value|value)"; maps as {key=value,...}, pay results as their JSON.</summary>
    public class RecordingCallback : DispatchProxy
    {
        public static List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls.Add($"{targetMethod!.Name}({string.Join("|", Array.ConvertAll(args ?? [], Show))})");
            return null;
        }

        private static string Show(object? value) => value switch
        {
            null => "null",
            PayResult pay => pay.ToJson(),
            System.Collections.IDictionary map => "{" + string.Join(",", map.Keys.Cast<object>().Select(k => $"{k}={map[k]}")) + "}",
            _ => value.ToString() ?? "",
        };
    }
}
