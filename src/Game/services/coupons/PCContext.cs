using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>
/// The device facts a coupon request carries, read on first use, which is a request the player started. The
/// device id is a digest of the machine's and the user's names, so the raw names never leave the device.
/// </summary>
public static class PCContext
{
    public const int AppVersionNumber = 192;

    private static bool initialized;
    private static string deviceId = string.Empty;
    private static string osVersion = string.Empty;

    public static string DeviceId
    {
        get
        {
            Init();
            return deviceId;
        }
    }

    public static string OsVersion
    {
        get
        {
            Init();
            return osVersion;
        }
    }

    public static void Init()
    {
        if (initialized)
            return;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName));
        deviceId = Convert.ToHexString(digest, 0, 16).ToLowerInvariant();
        osVersion = RuntimeInformation.OSDescription;
        initialized = true;
    }

    public static string GetPropertiesString() => "DeviceID=" + DeviceId + ",AppVersion=" + AppVersionNumber + ",OsVersion=" + OsVersion;
}
