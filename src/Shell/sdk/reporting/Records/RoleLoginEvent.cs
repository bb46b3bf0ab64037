/*
 * Adds loginFlag after the base constructor has stored msgType "role.login".
 */
namespace tarselsdk;

/// <summary>A role's login.</summary>
public sealed class RoleLoginEvent : BaseEvent
{
    public RoleLoginEvent()
        : base("role.login")
    {
        attributes["loginFlag"] = "login";
    }
}
