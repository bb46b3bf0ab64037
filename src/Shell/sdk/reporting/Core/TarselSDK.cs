using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace tarselsdk;

/// <summary>
/// The reporting SDK's core: the session state (account, role, phone facts, header attributes, stopwatches) and the
/// message pipeline. Its state is locked, so its operations may come from any thread; init and reset stay on the
/// main thread, which also runs the pump.
/// </summary>
public sealed partial class TarselSDK : ITarselSDK
{
    private static readonly Lock _lock = new();
    private static TarselSDK instance = new();

    /// <summary>Guards the session state and the choice of pipeline; re-entrant.</summary>
    private readonly Lock _state = new();

    /// <summary>Replaced pipelines that still hold messages; the pump runs them until they are empty.</summary>
    private readonly List<MessagePipeline> retired = [];

    private MessagePipeline? pipeline;
    private bool inited;

    internal TarselSDK()
    {
    }

    public static ITarselSDK Instance => instance;

    public string version => "0.0.1";

    public RoleInfo? Role
    {
        get
        {
            lock (_state)
            {
                return role;
            }
        }
    }

    public IReadOnlyDictionary<string, object> headerAttr => headerMap;

    internal static TarselSDK Core => instance;

    internal bool IsInited => Volatile.Read(ref inited);

    internal Heartbeat? Heartbeat { get; private set; }

    internal OrderedDictionary<string, object> headerMap { get; } = new(StringComparer.Ordinal);

    internal string? AccountId
    {
        get
        {
            lock (_state)
            {
                return accountId;
            }
        }
    }

    internal IDictionary<string, object>? PhoneInfo
    {
        get
        {
            lock (_state)
            {
                return phoneInfo;
            }
        }
    }

    public static void InitTarselSDK(TarselSDKConfig config) => instance.Init(config);

    public static void ResetTarselSDKConfig(TarselSDKConfig config) => instance.Reset(config);

    /// <summary>The lowercase hexadecimal MD5 of the application id followed by the salt; never logged.</summary>
    public static string BuildKey(string? appId, string? salt) =>
        TextUtil.ByteToHexString(MD5.HashData(Encoding.UTF8.GetBytes((appId ?? "") + (salt ?? ""))));

    public static void setWxminiGameCloudParams(bool value)
    {
    }

    public static void getWXMiniGameLaunchOptionsSync()
    {
    }

    public static void getDouYinMiniGameLaunchOptionsASync(TarselSDKConfig config)
    {
    }

    /// <summary>Makes this the core that the facade and <see cref="Instance"/> use; for in-process tests.</summary>
    internal static void UseInstance(TarselSDK core) => instance = core;

    internal void Init(TarselSDKConfig config)
    {
        lock (_lock)
        {
            if (inited)
            {
                throw new InvalidOperationException(
                    "this method can only call one time. you can use TarselSDK.Instance to get ITarselSDK instance.");
            }

            if (string.IsNullOrEmpty(config.Env.WorkDir))
            {
                throw new InvalidOperationException("config.Env.WorkDir is not setting!!!");
            }

            Heartbeat = new Heartbeat(this);
            var built = InitMessageSender(this, config);
            lock (_state)
            {
                pipeline = built;
            }

            Volatile.Write(ref inited, true);
        }
    }

    /// <summary>
    /// Builds a new pipeline from the configuration. What the old one still holds is sent through it, with its own
    /// address and key, before it is let go.
    /// </summary>
    internal void Reset(TarselSDKConfig config)
    {
        lock (_lock)
        {
            if (!inited)
            {
                throw new InvalidOperationException("you must call TarselSDK.InitTarselSDK() first before use it.");
            }

            var built = InitMessageSender(this, config);
            lock (_state)
            {
                if (pipeline is { } old)
                {
                    old.Batches.Retire();
                    retired.Add(old);
                }

                pipeline = built;
            }
        }
    }

    /// <summary>One run of the pump: the pipelines' step, then the heartbeat's check.</summary>
    public IEnumerator Start()
    {
        if (!IsInited)
        {
            yield break;
        }

        MessagePipeline? current;
        MessagePipeline[] draining;
        lock (_state)
        {
            current = pipeline;
            retired.RemoveAll(static p => p.Batches.IsDrained);
            draining = retired.Count == 0 ? [] : [.. retired];
        }

        if (current is null)
        {
            yield break;
        }

        foreach (var old in draining)
        {
            yield return old.Head.Start();
        }

        yield return current.Head.Start();
        if (Heartbeat is { } heartbeat)
        {
            yield return heartbeat.Update();
        }
    }

    private static MessagePipeline InitMessageSender(TarselSDK sdk, TarselSDKConfig config)
    {
        string url = config.DataUrl + "/bisdk/batchpush?appId=" + config.AppId;
        var simple = new SimpleHttpMessageSender(config.HttpTimeoutSeconds);
        string key = BuildKey(config.AppId, config.KeySalt);
        var signing = new SignHttpMessageSender(simple, new HmacSha1Signer(key));
        var encrypting = new EncryptHttpMessageSender(signing, new DefaultMessageEncryptor(key));
        var adaptor = new AdaptorHttpMessageSender(url, encrypting, new UTF8Encoding(false));
        var resendable = new QuietableResendableMessageSender(
            adaptor, config.MessageStoreDir, config.CheckIsQuietIntervalSeconds, config.SendIntervalSeconds,
            config.MaxMsgCountInFile);
        var builder = new BatchMessageBuilder(sdk, config);
        var batches = new BatchMessageSender(
            resendable, builder, config.BatchSize, config.SendIntervalSeconds, config.CheckSendIntervalSeconds,
            config.MaxMsgCountInBuffer);
        var common = new AttachCommonAttributesSender(batches, sdk);
        var head = new QuietableProxyMessageSender(common);
        head.QuietableSenders.Add(resendable);
        return new MessagePipeline(head, batches);
    }
}
