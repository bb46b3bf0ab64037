/*
 * Keeps the login session (account, role, phone facts, header attributes) and puts it into
 * outgoing records. Send and SendSync merge the session into the record, copy its pairs and pass
 * the copy to the head of the current pipeline. Account and role changes run under the session
 * lock, which is re-entrant, so a login can call Send or OnRoleLogout while holding it.
 * InitTarselSDK must come first, since sending, quieting and heartbeat calls throw without a
 * pipeline or heartbeat.
 */
namespace tarselsdk;

public sealed partial class TarselSDK
{
    /// <summary>
    /// There is one stopwatch for each kind of operation, not one for each attempt: whichever
    /// payment outcome arrives first ends the same payTimmer.
    /// </summary>
    private readonly TarselSDKTimmer initTimmer = new();
    private readonly TarselSDKTimmer loginTimmer = new();
    private readonly TarselSDKTimmer payTimmer = new();
    private readonly Dictionary<string, TarselSDKTimmer> timmers = new(StringComparer.Ordinal);
    private RoleInfo? role;
    private IDictionary<string, object>? phoneInfo;
    /// <summary>
    /// Null means that no account is logged in; OnAccountLogin uses this to decide whether an
    /// earlier session must be closed.
    /// </summary>
    private string? accountId;

    /// <summary>
    /// A null record or one without "msgType" is dropped silently, before the pipeline is looked
    /// up.
    /// </summary>
    public void Send(BaseInfo? record)
    {
        lock (_state)
        {
            if (record is null || !record.Attributes.ContainsKey("msgType"))
            {
                return;
            }

            // The merge writes into the caller's record itself and must precede the copy, or the
            // queued message would lack the session values.
            MergeSession(record);
            Head().Send(Queued(record));
        }
    }

    /// <summary>Sends the record in a batch of its own, at once; it needs no "msgType".</summary>
    public void SendSync(BaseInfo? record)
    {
        lock (_state)
        {
            if (record is null)
            {
                return;
            }

            MergeSession(record);
            // Set after the merge, so a header attribute with the same name cannot replace it. The
            // batch stage looks only for the presence of "sendType" when it picks the queue for
            // single-message batches.
            record.SetAttribute("sendType", "sync");
            Head().Send(Queued(record));
        }
    }

    public void Quiet() => Head().Quiet();

    public void EndQuiet() => Head().EndQuiet();

    public void AddAttribute(IDictionary<string, object>? attributes)
    {
        if (attributes is null)
        {
            return;
        }

        lock (_state)
        {
            foreach (var (key, value) in attributes)
            {
                // A key that is already there takes the new value; the other header attributes
                // stay.
                headerMap[key] = value;
            }
        }
    }

    public void RemoveAttribute(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        lock (_state)
        {
            headerMap.Remove(key);
        }
    }

    /// <summary>
    /// The heartbeat is created by Init and kept by Reset, so the callback outlives a change of
    /// pipeline.
    /// </summary>
    public void SetHeartbeatCallback(QSDK.HeartbeatCallbackFunction? callback) => RequireHeartbeat().AfterHeartbeat = callback;

    public void OnAccountLogin(string? accountId) => OnAccountLogin(accountId, null);

    public void OnAccountLogin(string? accountId, IDictionary<string, object>? ext)
    {
        if (accountId is null)
        {
            return;
        }

        lock (_state)
        {
            // Any earlier account is closed first, even if the new id is the same: its role is
            // logged out and its phone facts are dropped, so they cannot leak into the new
            // account's records.
            if (this.accountId is not null)
            {
                OnRoleLogout();
                phoneInfo = null;
                this.accountId = null;
            }

            // Must be set before Send, because the pipeline stamps messages with the current
            // account id.
            this.accountId = accountId;
            var login = new AccountLoginEvent();
            if (ext is not null)
            {
                login.Ext = ext;
            }

            Send(login);
            OnEvent("tarselsdk.account.login", "渠道账号登录");
        }
    }

    public void OnAccountLogout()
    {
        lock (_state)
        {
            OnRoleLogout();
            phoneInfo = null;
            accountId = null;
        }
    }

    public void OnRoleLogin(RoleInfo? role) => OnRoleLogin(role, null);

    /// <summary>Logs the role in and starts its heartbeat. The caller's record itself is kept: later changes show.</summary>
    public void OnRoleLogin(RoleInfo? role, IDictionary<string, object>? ext)
    {
        if (role is null)
        {
            return;
        }

        lock (_state)
        {
            // The first role stays until OnRoleLogout; a second login only logs a warning, starts
            // no heartbeat and sends nothing.
            if (this.role is not null)
            {
                Log.Warn("Role[" + role.GetAttribute("roleId") + "] has logined");
                return;
            }

            // A role that names its account replaces the current account id without the logout
            // steps; a missing, empty or non-text value leaves it as it is.
            if (role.GetAttribute("accountId") is string { Length: > 0 } roleAccount)
            {
                accountId = roleAccount;
            }

            this.role = role;
            RequireHeartbeat().Start();
            var login = new RoleLoginEvent();
            login.AddAttributes(role.Attributes);
            if (ext is not null)
            {
                login.Ext = ext;
            }

            Send(login);
            OnEvent("tarselsdk.role.login", "角色登录");
        }
    }

    public void OnRoleLogout()
    {
        lock (_state)
        {
            // With no role there is nothing to stop, so logging out twice, or before init, does no
            // harm.
            if (role is not null)
            {
                RequireHeartbeat().Stop();
                role = null;
            }
        }
    }

    public void OnPause() => RequireHeartbeat().PauseBeating();

    public void OnResume() => RequireHeartbeat().ResumeBeating();

    /// <summary>
    /// Looks the pipeline up on each call, so after a Reset messages go to the new one. Quiet and
    /// EndQuiet likewise reach only the pipeline that is current at that moment.
    /// </summary>
    private QuietableProxyMessageSender Head()
    {
        lock (_state)
        {
            return pipeline?.Head ?? throw new InvalidOperationException("TarselSDK has no pipeline: call InitTarselSDK first.");
        }
    }

    private Heartbeat RequireHeartbeat() =>
        Heartbeat ?? throw new InvalidOperationException("TarselSDK has no heartbeat: call InitTarselSDK first.");

    private void MergeSession(BaseInfo record)
    {
        if (phoneInfo is not null)
        {
            record.AddAttributes(phoneInfo);
        }

        // Header attributes are written last, so they win over phone facts and the record's own
        // values under the same key.
        foreach (var (key, value) in headerMap)
        {
            record.SetAttribute(key, value);
        }
    }

    /// <summary>
    /// A shallow copy of the record's pairs: the stages stamp the copy, and a caller that sends the same record
    /// again (a mission's end after its start) does not change the message already queued.
    /// </summary>
    private static OrderedDictionary<string, object?> Queued(BaseInfo record) =>
        new(record.Attributes, StringComparer.Ordinal);

    /// <summary>Writes the logged-in role's attributes into a record.</summary>
    private void AddRole(BaseInfo record)
    {
        if (role is not null)
        {
            record.AddAttributes(role.Attributes);
        }
    }
}
