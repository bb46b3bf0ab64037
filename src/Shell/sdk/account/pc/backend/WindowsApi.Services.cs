/*
 * Hands account requests to presenter singletons, each with one lambda for success and one for
 * failure, and passes the answers to the game through WindowsCallbackWrapper. Where a cost is
 * traced, the begin time is a local captured by both lambdas, so overlapping requests do not
 * disturb each other's timing. Requests that answer with a page share TracedPage, which also opens
 * the URL. Null text arguments mostly become empty strings for the presenter, while traces and
 * some callbacks keep the caller's null.
 */
using Vamtquist.Engine;

namespace ZorvSDK3;

// The account-service operations whose results are traced: a begin trace, the request, then a result trace
// around the delivery ("0" success; "1" failure with the message as remark).
public sealed partial class WindowsApi
{
    /// <summary>
    /// No cost is traced for this call, and the game hears the answer before the result trace is
    /// written. An exception thrown by the delivery would therefore leave the begin trace without a
    /// result.
    /// </summary>
    public void CheckGiftCode(GiftCodeInfo giftCodeInfo)
    {
        ZorvMonitor.Instance.ZorvTrace("zorvCheckGiftCodeBegin", null, null, null);
        ExChangeGiftPresenter.Instance.CheckGiftCode(giftCodeInfo,
            (props, mailId, ext) =>
            {
                // Null entries are replaced first, so the game can read each reward without a null
                // check.
                WindowsCallbackWrapper.Instance.OnCheckGiftCodeSuccess(NonNull(props), mailId, ext);
                ZorvMonitor.Instance.ZorvTrace("zorvCheckGiftCodeResult", "0", null, null);
            },
            (code, msg) =>
            {
                WindowsCallbackWrapper.Instance.OnCheckGiftCodeFail(code, msg);
                ZorvMonitor.Instance.ZorvTrace("zorvCheckGiftCodeResult", "1", msg, new() { ["code"] = code });
            });
    }

    /// <summary>
    /// Runs without begin or result traces of its own. The presenter gets "" for a null domain, but
    /// the success callback hands back the domain exactly as the caller gave it.
    /// </summary>
    public void DnsResolve(string? domain, string? serverType, string? remark) =>
        DNSResolvePresenter.Instance.DnsResolve(domain ?? "", serverType ?? "", remark ?? "",
            addresses => WindowsCallbackWrapper.Instance.OnDNSResolveSuccess(domain, addresses),
            (code, msg) => WindowsCallbackWrapper.Instance.OnDNSResolveFail(code, msg));

    public void SendCaptcha(RoleInfo? roleInfo, string? contactInfo, int contactType, string? conditionKey,
        string? conditionValue, string? jsonExt)
    {
        // Cost is in whole seconds for the two captcha calls and in milliseconds for the other
        // timed calls here. A request begun at 100 and answered at 103 costs 3; one answered
        // within the same second costs 0.
        long begin = PcTime.UnixSeconds();
        ZorvMonitor.Instance.ZorvTrace("zorvSendCaptchaBegin", null, null, null);
        SendCaptchaPresenter.Instance.SendCaptcha(roleInfo, contactInfo ?? "", contactType, conditionKey ?? "",
            conditionValue ?? "", jsonExt,
            _ =>
            {
                // The presenter's own answer is discarded; the game gets back the jsonExt it
                // passed in, which lets it match the answer to its request.
                WindowsCallbackWrapper.Instance.OnSendCaptchaSuccess(jsonExt);
                ZorvMonitor.Instance.ZorvTrace("zorvSendCaptchaResult", "0", null, new() { ["cost"] = PcTime.UnixSeconds() - begin });
            },
            (code, msg) =>
            {
                WindowsCallbackWrapper.Instance.OnSendCaptchaFail(code, msg);
                ZorvMonitor.Instance.ZorvTrace("zorvSendCaptchaResult", "1", msg,
                    new() { ["code"] = code, ["cost"] = PcTime.UnixSeconds() - begin });
            });
    }

    /// <summary>
    /// Goes through the same presenter as SendCaptcha, with the typed code added. A null code is
    /// sent as "", so it is up to the presenter to turn it down.
    /// </summary>
    public void VerifyCaptcha(RoleInfo? roleInfo, string? contactInfo, int contactType, string? conditionKey,
        string? conditionValue, string? captcha, string? jsonExt)
    {
        long begin = PcTime.UnixSeconds();
        ZorvMonitor.Instance.ZorvTrace("zorvVerifyCaptchaBegin", null, null, null);
        SendCaptchaPresenter.Instance.VerifyCaptcha(roleInfo, contactInfo ?? "", contactType, conditionKey ?? "",
            conditionValue ?? "", captcha ?? "", jsonExt,
            _ =>
            {
                // As with sending, success echoes the caller's jsonExt rather than the presenter's
                // answer.
                WindowsCallbackWrapper.Instance.OnVerifyCaptchaSuccess(jsonExt);
                ZorvMonitor.Instance.ZorvTrace("zorvVerifyCaptchaResult", "0", null, new() { ["cost"] = PcTime.UnixSeconds() - begin });
            },
            (code, msg) =>
            {
                WindowsCallbackWrapper.Instance.OnVerifyCaptchaFail(code, msg);
                ZorvMonitor.Instance.ZorvTrace("zorvVerifyCaptchaResult", "1", msg,
                    new() { ["code"] = code, ["cost"] = PcTime.UnixSeconds() - begin });
            });
    }

    /// <summary>
    /// The scene doubles as the trace's tp3type, where a null stays null although the request gets
    /// "".
    /// </summary>
    public void OpenFaceRecog(string? scene, string? state) =>
        TracedPage("zorvFaceRecogBegin", "zorvFaceRecogResult", scene,
            (success, fail) => FaceDetectPresenter.Instance.OpenFaceRecog(scene ?? "", state ?? "", success, fail),
            WindowsCallbackWrapper.Instance.OnFaceRecogSuccess, WindowsCallbackWrapper.Instance.OnFaceRecogFail);

    /// <summary>
    /// The presenter only fetches a URL. The success callback means the page step was reached, not
    /// that the player has finished binding anything.
    /// </summary>
    public void BindInfoToGameWithBrowser(string? type, string? ext) =>
        TracedPage("zorvBindInfoToGameBegin", "zorvBindInfoToGameResult", type,
            (success, fail) => BindInfoToGamePresenter.Instance.GetBindInfoToGameUrl(type ?? "", ext ?? "", success, fail),
            WindowsCallbackWrapper.Instance.OnBindInfoToGameWithBrowserOpenSuccess,
            WindowsCallbackWrapper.Instance.OnBindInfoToGameWithBrowserOpenFail);

    /// <summary>
    /// From here on, the result trace is written before the game is told, so an exception in the
    /// game's handler cannot lose it and the handler's own time is not counted in the cost.
    /// </summary>
    public void GetRoleNamesSortByWeight(int maxReturnCnt)
    {
        long begin = PcTime.UnixMilliseconds();
        ZorvMonitor.Instance.ZorvTrace("zorvGetRoleNamesSortByWeightBegin", null, null, null);
        RecordRoleInfoPresenter.Instance.QueryHistoricalRoleNames(maxReturnCnt,
            names =>
            {
                // The cost is taken when the answer arrives: begun at 1000 and answered at 1250
                // gives 250 ms.
                ZorvMonitor.Instance.ZorvTrace("zorvGetRoleNamesSortByWeightResult", "0", null,
                    new() { ["cost"] = PcTime.UnixMilliseconds() - begin });
                WindowsCallbackWrapper.Instance.OnGetRoleNamesSortByWeightSuccess(names);
            },
            (code, msg) =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvGetRoleNamesSortByWeightResult", "1", msg,
                    new() { ["code"] = code, ["cost"] = PcTime.UnixMilliseconds() - begin });
                WindowsCallbackWrapper.Instance.OnGetRoleNamesSortByWeightFail(code, msg);
            });
    }

    public void RecordRoleInfo(RoleInfo? roleInfo, string? recordType, Dictionary<string, object?>? recordArgs)
    {
        long begin = PcTime.UnixMilliseconds();
        ZorvMonitor.Instance.ZorvTrace("zorvRecordRoleInfoBegin", null, null, null);
        // The free-form arguments travel as one JSON string in Ext, so their values must be
        // serialisable. The role and the type are passed on as given, null included.
        var request = new RecordRoleInfoReq { RoleInfo = roleInfo, Type = recordType, Ext = Json.Serialize(recordArgs) };
        RecordRoleInfoPresenter.Instance.RecordRoleInfo(request,
            () =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvRecordRoleInfoResult", "0", null,
                    new() { ["cost"] = PcTime.UnixMilliseconds() - begin });
                WindowsCallbackWrapper.Instance.OnRecordRoleInfoSuccess();
            },
            (code, msg) =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvRecordRoleInfoResult", "1", msg,
                    new() { ["code"] = code, ["cost"] = PcTime.UnixMilliseconds() - begin });
                WindowsCallbackWrapper.Instance.OnRecordRoleInfoFail(code, msg);
            });
    }

    /// <summary>
    /// The channel is repeated in the begin and result traces, so the two can be grouped by it; a
    /// null channel stays null there and becomes "" only in the request.
    /// </summary>
    public void FetchInvitationCode(string? bindChannel)
    {
        long begin = PcTime.UnixMilliseconds();
        ZorvMonitor.Instance.ZorvTrace("zorvFetchInvitationCodeBegin", null, null, new() { ["tp3type"] = bindChannel });
        InvitationCodePresenter.Instance.FetchInvitationCode(bindChannel ?? "",
            result =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvFetchInvitationCodeResult", "0", null,
                    new() { ["cost"] = PcTime.UnixMilliseconds() - begin, ["tp3type"] = bindChannel });
                WindowsCallbackWrapper.Instance.OnFetchInvitationCodeSuccess(result);
            },
            (code, msg) =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvFetchInvitationCodeResult", "1", msg,
                    new() { ["code"] = code, ["cost"] = PcTime.UnixMilliseconds() - begin, ["tp3type"] = bindChannel });
                WindowsCallbackWrapper.Instance.OnFetchInvitationCodeFail(code, msg);
            });
    }

    /// <summary>
    /// Here tp3type carries the numeric contact type, where the neighbouring calls put a string.
    /// </summary>
    public void QueryContactStatus(int contactType, string? conditionKey, string? conditionValue)
    {
        long begin = PcTime.UnixMilliseconds();
        ZorvMonitor.Instance.ZorvTrace("zorvQueryContactStatusBegin", null, null, new() { ["tp3type"] = contactType });
        CollectInfoPresenter.Instance.QueryBindingStatus(contactType, conditionKey ?? "", conditionValue ?? "",
            ext =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvQueryContactStatusResult", "0", null,
                    new() { ["tp3type"] = contactType, ["cost"] = PcTime.UnixMilliseconds() - begin });
                WindowsCallbackWrapper.Instance.OnQueryContactStatusSuccess(ext);
            },
            (code, msg) =>
            {
                ZorvMonitor.Instance.ZorvTrace("zorvQueryContactStatusResult", "1", msg,
                    new() { ["code"] = code, ["tp3type"] = contactType, ["cost"] = PcTime.UnixMilliseconds() - begin });
                WindowsCallbackWrapper.Instance.OnQueryContactStatusFail(code, msg);
            });
    }

    /// <summary>A service call that answers with a page: traced first, then the page opens, then the game hears.</summary>
    private static void TracedPage(string beginAction, string resultAction, string? tp3type, Action<Action<string?>, Action<int, string?>> request,
        Action success, Action<int, string?> fail)
    {
        // Taken before the request is built, so the cost covers the presenter's whole round trip
        // but not the opening of the page.
        long begin = PcTime.UnixMilliseconds();
        ZorvMonitor.Instance.ZorvTrace(beginAction, null, null, new() { ["tp3type"] = tp3type });
        // The caller's lambda receives these two handlers and passes them to its presenter, which
        // is how one method serves presenters with different arguments.
        request(
            url =>
            {
                ZorvMonitor.Instance.ZorvTrace(resultAction, "0", null,
                    new() { ["tp3type"] = tp3type, ["cost"] = PcTime.UnixMilliseconds() - begin });
                // The result of opening is not looked at: success follows even when the URL is
                // empty or the opener declines it.
                OpenPage(url);
                success();
            },
            (code, msg) =>
            {
                ZorvMonitor.Instance.ZorvTrace(resultAction, "1", msg,
                    new() { ["code"] = code, ["tp3type"] = tp3type, ["cost"] = PcTime.UnixMilliseconds() - begin });
                // On failure no page is opened; the code and message go to the game unchanged.
                fail(code, msg);
            });
    }

    private static void OpenPage(string? url)
    {
        // A null or empty URL is skipped silently, as there is nothing to open.
        if (!string.IsNullOrEmpty(url))
        {
            UrlOpener.TryOpen(url);
        }
    }

    /// <summary>
    /// Builds a new list and leaves the presenter's own untouched. Order and count are kept: three
    /// entries with a null in the middle give three entries, the second an empty dictionary.
    /// </summary>
    private static List<Dictionary<string, object?>> NonNull(List<Dictionary<string, object?>?> props)
    {
        var list = new List<Dictionary<string, object?>>(props.Count);
        foreach (var item in props)
        {
            list.Add(item ?? []);
        }

        return list;
    }
}
