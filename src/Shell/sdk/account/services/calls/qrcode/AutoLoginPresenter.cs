namespace ZorvSDK3;

/// <summary>Logs in again with a stored QR token; a refused token falls back to a normal login.</summary>
public class AutoLoginPresenter
{
    static AutoLoginPresenter() => EngineSession.JoinWithStartValues(typeof(AutoLoginPresenter));

    /// <summary>Completes the login with (token, reply data); the PC back end's QR rules set it.</summary>
    public static Action<string, QrCodeLoginResponseData?>? OnAutoLoginSuccess { get; set; }

    /// <summary>Forgets the stored ticket and starts a normal login with the kept options; set by the back end.</summary>
    public static Action<Dictionary<string, object?>>? OnAutoLoginRefused { get; set; }

    public void AutoLogin(string token)
    {
        WinManager.Instance.ShowUI("WaitForNet", null);
        QrCodeAutoLoginModel.Instance.AutoLogin(token, reply =>
        {
            WinManager.Instance.CloseUI("WaitForNet");
            var response = ServiceReply.Read<QrCodeLoginResponse>(reply as string);
            if (response is { code: 0 })
            {
                OnAutoLoginSuccess?.Invoke(token, response.data);
                return;
            }

            ZorvLog.Info("QrCodeAutoLogin refused: " + (response is null ? "unreadable reply" : response.code.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            OnAutoLoginRefused?.Invoke(QrCodeService.Instance.LoginOptions);
        });
    }
}
