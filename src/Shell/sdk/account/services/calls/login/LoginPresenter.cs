using ZorvSDK3.Interface;

namespace ZorvSDK3;

/// <summary>Pre-login, login and logout against the account service, each reporting to the view it was given.</summary>
public class LoginPresenter : Singleton<LoginPresenter>
{
    public void PreLogin(IPreLoginView view) =>
        LoginModel.Instance.PreLogin(
            reply => Deliver("PreLogin resultJson = {0}", reply, view.PreLoginSuccess, view.PreLoginFail),
            _ => view.PreLoginFail(ErrorCode.NET_ERROR, HttpClient.NetworkErrorText));

    public void Login(string code, string state, ILoginView view) =>
        LoginModel.Instance.Login(code, state,
            reply => Deliver("Login resultJson = {0}", reply, view.LoginSuccess, view.LoginFail),
            _ => view.LoginFail(ErrorCode.NET_ERROR, HttpClient.NetworkErrorText));

    public void Logout(string uid, long gameTime, ILogoutView? view) =>
        LoginModel.Instance.Logout(uid, gameTime,
            reply =>
            {
                if (view is not null)
                {
                    Deliver("Logout resultJson = {0}", reply, view.LogoutSuccess, view.LogoutFail);
                }
            },
            _ => view?.LogoutFail(ErrorCode.NET_ERROR, HttpClient.NetworkErrorText));

    // Only the code and message are logged: a login reply carries the account's credentials.
    private static void Deliver(string logFormat, object? reply, Action<string> success, Action<int, string> fail)
    {
        string text = reply as string ?? "";
        var response = ServiceReply.Read<BaseResponse>(text);
        ZorvLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, logFormat,
            response is null ? "unreadable" : $"code = {response.code}, msg = {response.msg}"));
        if (response is { } ok && ok.IsSuccess())
        {
            success(text);
        }
        else
        {
            fail(response?.code ?? ErrorCode.OTHER_ERROR, response?.msg ?? ErrorCode.MSG_OTHER_ERROR);
        }
    }
}
