/*
 * Writes the base report into the inherited builder, from which GetReportString then returns it.
 */
namespace Vamtquist;

/// <summary>Builds the base report, sent once a run when the player enters the world.</summary>
public sealed class BaseInfoProcess : IProcess
{
    public BaseInfoProcess()
        : base(512)
    {
    }

    public void Collect(HyrnFPSMeasureTimer monitor, float enterTimeMs)
    {
        // The monitor's settings must be loaded before this call; a null here fails at the
        // isForeign read below, after part of the report is written.
        var config = monitor.hyrnconfig!;
        Begin("baseinfo");
        AddDefinition(HyrnUploadType.Baseinfo, monitor.m_recommandQuality, monitor.CurrentQualiy);
        AppendData2("pcn", Application.ProductName);
        AppendData2("lang", Device.Language);
        AppendData2("cst", monitor.m_BeginTime);
        AppendData2("dcc", DisposalDataHelper.GetProcessType());
        AppendData2("dcg", Device.GpuName);
        // Milliseconds become seconds: 12500 is written as 12.5.
        AppendData2("egtime", enterTimeMs / 1000f);
        AppendData2("Oversea", config.isForeign ? "1" : "0");
        AppendData2("sdkv", config.SDKVersion);
    }
}
