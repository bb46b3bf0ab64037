/*
 * Adds field groups to the report under construction, so Begin must have run before, as it empties
 * the builder. Values that come from game callbacks are guarded: a missing or throwing callback
 * yields a marker text in its field, and the report goes on.
 */
namespace Vamtquist;

// The field groups that several reports share.
public abstract partial class IProcess
{
    /// <summary>Who plays at which quality; every report but the base one also names the role.</summary>
    public void AddDefinition(HyrnUploadType kind, int recommended, HyrnInfoFunInt? currentQuality)
    {
        AppendData2("accountId", HyrnFPSDataFromGame.AccountId);
        AppendData2("userId", HyrnFPSDataFromGame.AccountId);
        AppendData2("userName", HyrnFPSDataFromGame.AccountName);
        AppendData2("din", recommended);
        AddBefore("greln");
        // Written piece by piece without escaping, which digits and "x" do not need: 1920 by 1080
        // gives "greln=1920x1080&".
        strbuilder.Append(Screen.Width).Append('x').Append(Screen.Height);
        AddEnd();
        AddCurrentQuality(currentQuality);
        if (kind != HyrnUploadType.Baseinfo)
        {
            AddRoleName();
        }
    }

    public void AddsceneIdentifier(HyrnUploadType kind, string sceneName, string sceneId)
    {
        _ = kind;
        AppendData2("sif", sceneName);
        AppendData2("sifid", sceneId);
        AppendData2("batteryStatus", Device.BatteryState.ToString());
    }

    private void AddCurrentQuality(HyrnInfoFunInt? currentQuality)
    {
        if (currentQuality is null)
        {
            // The field is numeric when the callback works, so a reader of the report must also
            // accept this text.
            AppendData2("cdin", "error0");
            return;
        }

        try
        {
            // The callback runs before AppendData2 writes the key, so if it throws, no
            // half-written pair remains and the catch can write the whole field.
            AppendData2("cdin", currentQuality());
        }
        catch (Exception exception)
        {
            DisposalDataHelper.HyrnLog("cdin: " + exception.Message);
            AppendData2("cdin", "error0");
        }
    }

    private void AddRoleName()
    {
        if (HyrnFPSDataFromGame.RoleName is not { } roleName)
        {
            // Sent when no role callback is set; a callback that throws gives "errorName" instead,
            // which keeps the two cases apart.
            AppendData2("rname", "chromaticity");
            return;
        }

        try
        {
            AppendData2("rname", roleName());
        }
        catch (Exception exception)
        {
            DisposalDataHelper.HyrnLog("rname: " + exception.Message);
            AppendData2("rname", "errorName");
        }
    }
}
