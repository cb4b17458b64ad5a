namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>The coupon service's page, query keys, reply codes and limits.</summary>
public static class PCConsts
{
    public const string PAGE_REDEEM_COUPONS = "redeemcoupons.php";
    public const string STD_PARAM_DEVICEID = "z";
    public const string STD_PARAM_DEVICE_TYPE = "x";
    public const string STD_PARAM_APPVERSION = "w";
    public const string STD_PARAM_LANGUAGE = "t";
    public const string STD_PARAM_NOCACHE = "xxx";
    public const string STD_PARAM_APP_CODE = "s";
    public const string STD_PARAM_COUPON_CODE = "r";
    public const int MAX_RESPONSE_SIZE_STD = 500;
    public const string STD_SEPARATOR = "#";
    public const string STD_RESULT_CUSTOM_MESSAGE = "XXX";
    public const string ERROR_PARAMS_INCORRECT = "999";
    public const string ERROR_DB_CONNECTION = "998";
    public const string ERROR_DB_QUERY = "997";
    public const string ERROR_GENERIC = "996";
    public const string RED_RESULT_NOT_FOUND = "10";
    public const string RED_RESULT_EXPIRED = "11";
    public const string RED_RESULT_ALREADY_USED = "12";
    public const string RED_RESULT_MIN_APP_VERSION_OLD = "13";

    /// <summary>How long a request may take before the panel gives up on it.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);

    public static class AppCodes
    {
        public const string KELDRASAGA = "keldrasaga";
    }
}
