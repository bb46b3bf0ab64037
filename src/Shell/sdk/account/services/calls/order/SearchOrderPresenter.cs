namespace ZorvSDK3;

/// <summary>Asks the order service whether an order was paid.</summary>
public class SearchOrderPresenter : Singleton<SearchOrderPresenter>
{
    public const int STATUS_NOTIFY_SUCCESS = 1;
    public const int STATUS_BOOKED = 2;

    public delegate void OrderStatusIsSuccess();

    public delegate void OrderStatusIsFail();

    public sealed class SearchOrderStatusResponse : BaseResponse
    {
        public SearchOrderStatusData? data;
    }

    public sealed class SearchOrderStatusData
    {
        public int status;
        public string? gameTradeNo;
        public string? tradeNo;
        public string? zorvAppId;
        public string? channelId;
    }

    public void SearchOrder(string zorvTradeNo, OrderStatusIsSuccess orderStatusIsSuccess, OrderStatusIsFail orderStatusIsFail)
    {
        var config = ServiceValues.Config;
        var parameters = new HttpRequestParams();
        parameters.AddParam("type", "query-order-status");
        parameters.AddParam("zorvAppId", config.GetValue("ZorvAppId"));
        parameters.AddParam("planId", config.GetValue("ZorvPlanId"));
        parameters.AddParam("channelId", ZorvSDK.Instance.GetChannelId());
        parameters.AddParam("deviceId", ServiceValues.FacadeDeviceId);
        parameters.AddParam("tradeNo", zorvTradeNo);
        parameters.AddParam("ts", SdkClock.UnixSeconds());
        parameters.AddSign();
        ServiceCall.Get(ServiceApi.Instance.SearchOrderStatusUrl(), parameters, reply =>
        {
            string text = ServiceCall.Text(reply);
            ZorvLog.Info($"SearchOrderStatus resultJson = {text}");

            // An unreadable reply says nothing about the order, so neither handler runs.
            var response = ServiceReply.Read<SearchOrderStatusResponse>(text);
            if (response is null)
            {
                return;
            }

            if (response.IsSuccess() && response.data?.status is STATUS_NOTIFY_SUCCESS or STATUS_BOOKED)
            {
                orderStatusIsSuccess();
            }
            else
            {
                orderStatusIsFail();
            }
        }, _ => ZorvLog.Info("SearchOrderStatus network error"));
    }
}
