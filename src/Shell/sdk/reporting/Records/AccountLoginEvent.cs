/*
 * Puts msgType "account.login" in first, through the base constructor, then loginFlag.
 */
namespace tarselsdk;

/// <summary>An account's login.</summary>
public sealed class AccountLoginEvent : BaseEvent
{
    public AccountLoginEvent()
        : base("account.login")
    {
        attributes["loginFlag"] = "login";
    }
}
