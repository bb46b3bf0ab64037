namespace ZorvSDK3.Interface;

/// <summary>Receives a pre-login result: the reply text, or its code and message.</summary>
public interface IPreLoginView
{
    void PreLoginSuccess(string result);

    void PreLoginFail(int code, string msg);
}

/// <summary>Receives a login result.</summary>
public interface ILoginView
{
    void LoginSuccess(string result);

    void LoginFail(int code, string msg);
}

/// <summary>Receives a logout result.</summary>
public interface ILogoutView
{
    void LogoutSuccess(string result);

    void LogoutFail(int code, string msg);
}
