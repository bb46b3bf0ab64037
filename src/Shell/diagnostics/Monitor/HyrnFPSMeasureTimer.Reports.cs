/*
 * Asks the service whether this client may upload, then collects and sends the base, scene and
 * custom reports. RequestInit queues the question; OnInitReply parses the answer and, if it allows
 * uploads, OnInitSucceed opens the gate, stores the base info for the reports and sends what was
 * asked for while waiting. Base and scene reports are shown to HyrnReportCall before UploadAsync
 * queues their text. Frame sampling fills the scene counters, and GatherSceneData zeroes them once
 * a scene report is queued.
 */
using System.Text;
using System.Text.Json;

namespace Vamtquist;

// The init request, init success, and the four reports.
public sealed partial class HyrnFPSMeasureTimer
{
    internal void RequestInit()
    {
        var config = hyrnconfig!;
        var body = new UploadInfo(config.GetAppkey(), GetDeviceId(), DisposalDataHelper.GetProcessType(), Device.GpuName);
        StartRequestWeb(config.GetInitUrl(), "application/json", JsonSerializer.Serialize(body), HyrnUploadType.InitHyrn,
            OnInitReply, OnInitFailed, 3, 10);
    }

    /// <summary>
    /// A refusal is still a delivered reply, so the request list does not try it again; a JSON null
    /// is read as a refusal too.
    /// </summary>
    private void OnInitReply(byte[] reply)
    {
        string text = Encoding.UTF8.GetString(reply);
        DisposalDataHelper.HYRNLOG2("后台返回:" + text);
        try
        {
            m_HttpRecvInfo = JsonSerializer.Deserialize<RecvInfo>(text);
        }
        catch (JsonException exception)
        {
            DisposalDataHelper.HyrnLogError("HyrnSDK初始化失败: " + exception.Message);
            return;
        }

        m_UploadEnable = m_HttpRecvInfo?.AllowsUpload ?? false;
        if (m_UploadEnable)
        {
            OnInitSucceed(m_HttpRecvInfo!);
        }
    }

    private static void OnInitFailed(string error)
    {
        DisposalDataHelper.HyrnLogError("HyrnSDK初始化失败，请检查网络！！");
        DisposalDataHelper.HyrnLogError(error);
    }

    private void OnInitSucceed(RecvInfo reply)
    {
        if (initialSucceed || m_isDispose)
        {
            return;
        }

        // Must be set before the replay below: EnterGame and SendCustomData test it through
        // IsUploadEnable, and would otherwise put the data back into the very lists being walked.
        initialSucceed = true;
        // The first perf report still waits the old interval, because the service's value is taken
        // only afterwards. A value of 5 is accepted, 4 is ignored.
        m_NextGatherTime = Now + m_GatherInterval;
        if (reply.SConf is { Time: >= 5 } settings)
        {
            m_GatherInterval = settings.Time;
        }

        string deviceId = GetDeviceId();
        m_SceneIdentifierID = GetUniqueSceneId(deviceId, m_SceneName);
        try
        {
            ReSendFailedData();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DisposalDataHelper.HyrnLog("上传本地文件错误");
        }

        m_SessionId = GetUniqueId(deviceId);
        var config = hyrnconfig!;
        IProcess.SetBaseInfo(Application.Version, config.AppID, "test", m_SessionId, config.GetAppkey(), deviceId);
        if (bol_WaitEnterGame)
        {
            bol_WaitEnterGame = false;
            EnterGame();
        }

        foreach (string text in cacheCustom1)
        {
            SendCustomData(text);
        }

        foreach (var pairs in cacheCustom2)
        {
            SendCustomData(pairs);
        }

        cacheCustom1.Clear();
        cacheCustom2.Clear();
    }

    private void SendBaseInfo()
    {
        m_BasePro!.Collect(this, enterGameTime);
        HyrnReportCall?.Invoke(HyrnUploadType.Baseinfo, m_BasePro.strbuilder);
        // Kept in a local for the failure callback, which runs later, after the last attempt has
        // failed, and saves this same text to a file.
        string text = m_BasePro.GetReportString();
        UploadAsync(HyrnUploadType.Baseinfo, text, _ => SaveFileLater(text, HyrnUploadType.Baseinfo), 2, 10);
    }

    /// <summary>Sends the scene report of the scene that ends and starts its counters again.</summary>
    internal void GatherSceneData()
    {
        m_ScenePro!.Collect(this);
        HyrnReportCall?.Invoke(HyrnUploadType.Sceneinfo, m_ScenePro.strbuilder);
        UploadAsync(HyrnUploadType.Sceneinfo, m_ScenePro.GetReportString(), null, 2, 10);
        CleanSceneData();
    }

    /// <summary>
    /// The start time stays 0 until BeginScene or UpdateOpenWorld stamps the next stretch.
    /// </summary>
    internal void CleanSceneData()
    {
        m_JankCount = 0;
        m_LockFpsCount = 0;
        m_BigJankCount = 0;
        m_LowFpsCount = 0;
        m_SwingFpsCount = 0;
        m_SceneStartTime = 0;
        m_LoadSceneTime = 0;
        m_SceneCollectDataCount = 0;
        m_SceneFrameCount = 0;
    }

    private void SendCustom(string? text, Dictionary<string, string>? pairs)
    {
        m_customInfo ??= new CustomInfoProcess();
        m_customInfo.CollectCustom(this, text, pairs);
        UploadAsync(HyrnUploadType.CustomInfo, m_customInfo.GetReportString(), null, 2, 10);
    }
}
