using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

[Collection("SdkServices")]
public sealed class DeliveryTests
{
    [Theory]
    [InlineData("not base64!")]
    [InlineData("bm90IGpzb24=")]
    [InlineData("")]
    public void An_unreadable_ticket_counts_as_one_without_uid(string ticket) => Assert.Equal("", ZorvMonitor.UidOf(ticket));

    [Fact]
    public void A_result_without_its_begin_costs_nothing_rather_than_the_whole_unix_time()
    {
        var traces = new List<Dictionary<string, object?>?>();
        var sink = ZorvMonitor.TraceSink;
        ZorvMonitor.TraceSink = (_, _, _, data) => traces.Add(data);
        ZorvMonitor.Instance.ForgetBegins();
        ZorvMonitor.Instance.ChannelPaySuccess(new PayInfo(), new PayResult());

        long cost = Convert.ToInt64(traces[0]!["cost"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(cost, 0, 60_000);
    }

    [Fact]
    public void Share_and_questionnaire_results_are_traced_with_their_outcome()
    {
        var traces = new List<string>();
        var sink = ZorvMonitor.TraceSink;
        ZorvMonitor.TraceSink = (action, result, remark, data) => traces.Add($"{action} {result} {remark} {Json.Serialize(data)}");
        WindowsCallbackWrapper.Instance.OnShareV2Fail("line", 7, "no");
        WindowsCallbackWrapper.Instance.OnDoFreshQuestionnaire("", "e");

        Assert.Equal(["zorvShareV2Result 1 code:7,msg:no {\"tp3chan\":\"line\"}", "zorvRefreshQuestionnaireResult 1 柘芩刷新问卷失败或无可用问卷 null"], traces);
    }

    [Fact]
    public void Share_values_stay_inside_their_query_value()
    {
        var info = new ShareInfo { ShareChannel = "twitterweb", ShareContent = "a&url=http://evil", ShareLinkUrl = "http://x/?q=1#f" };
        string page = ShareManager.PageOf(info)!;

        var query = System.Web.HttpUtility.ParseQueryString(new Uri(page).Query);
        Assert.Equal("a&url=http://evil", query["text"]);
        Assert.Equal("http://x/?q=1#f", query["url"]);
    }
}
