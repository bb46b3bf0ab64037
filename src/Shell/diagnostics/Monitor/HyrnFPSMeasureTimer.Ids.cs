using System.Globalization;

namespace Vamtquist;

// The device id and the short ids of sessions and scenes.
public sealed partial class HyrnFPSMeasureTimer
{
    internal const string DeviceIdKey = "DEVICEUUIDHYRN";

    /// <summary>A random GUID made once on this device and kept in the preferences.</summary>
    public string GetDeviceId()
    {
        if (guid.Length > 0)
        {
            return guid;
        }

        string stored = Preferences.GetString(DeviceIdKey);
        if (stored.Length == 0)
        {
            stored = Guid.NewGuid().ToString("D");
            Preferences.SetString(DeviceIdKey, stored);
            Preferences.Save();
        }

        guid = stored;
        return guid;
    }

    public string GetUniqueId(string deviceId) => DisposalDataHelper.MD5Compute(string.Format(
        CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", DisposalDataHelper.GetTimeStamp(), deviceId,
        hyrnconfig?.AppID, hyrnconfig?.AppKey_Android));

    public string GetUniqueSceneId(string deviceId, string sceneName) => DisposalDataHelper.MD5Compute(string.Format(
        CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}_{4}", DisposalDataHelper.GetTimeStamp(), sceneName, deviceId,
        hyrnconfig?.AppID, hyrnconfig?.AppKey_Android));
}
