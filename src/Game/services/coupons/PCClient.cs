using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>The addresses of the coupon service's requests, under a base address that must be https.</summary>
public static class PCClient
{
    /// <summary>The deployment's service address; none when the game ships without one.</summary>
    public static string ConfiguredAddress => DeploymentSettings.CouponServiceAddress;

    /// <summary>An absolute https address ending in "/", or null for anything else (plain http included).</summary>
    public static Uri? SecureBase(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)
            || uri.Scheme != Uri.UriSchemeHttps || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
            return null;
        return uri.AbsoluteUri.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
    }

    /// <summary>The page with the standard query: device, system, version, language and a value no cache has seen.</summary>
    public static string GetBaseUrl(Uri baseAddress, string page) =>
        baseAddress.AbsoluteUri + page
        + "?" + PCConsts.STD_PARAM_DEVICEID + "=" + Uri.EscapeDataString(PCContext.DeviceId)
        + "&" + PCConsts.STD_PARAM_DEVICE_TYPE + "=" + Uri.EscapeDataString(PCContext.OsVersion)
        + "&" + PCConsts.STD_PARAM_APPVERSION + "=" + PCContext.AppVersionNumber.ToString(CultureInfo.InvariantCulture)
        + "&" + PCConsts.STD_PARAM_LANGUAGE + "=" + Uri.EscapeDataString(TextCulture.Current ?? string.Empty)
        + "&" + PCConsts.STD_PARAM_NOCACHE + "=" + DateTime.Now.Ticks.ToString(CultureInfo.InvariantCulture)
        + "&" + PCConsts.STD_PARAM_APP_CODE + "=" + PCConsts.AppCodes.KELDRASAGA;

    public static string GetRedeemCoupons(Uri baseAddress, string couponCode) =>
        GetBaseUrl(baseAddress, PCConsts.PAGE_REDEEM_COUPONS) + "&" + PCConsts.STD_PARAM_COUPON_CODE + "=" + Uri.EscapeDataString(couponCode);
}
