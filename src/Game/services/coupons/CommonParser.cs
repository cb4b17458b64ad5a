using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>The checks every reply of the coupon service goes through: its size, the service's error codes and its own message, taken as plain text.</summary>
public static class CommonParser
{
    /// <summary>False, with the error set, for an empty reply or one longer than the limit.</summary>
    public static bool ParseHttpResult(string? contents, BaseResult result, int maxResponseSize)
    {
        if (string.IsNullOrEmpty(contents))
            return Fail(result, KRes.GetString("onlineconnectionerror") + "\n(ERRER01)");
        if (contents.Length > maxResponseSize)
            return Fail(result, KRes.GetString("onlineconnectionerror") + "\n(ERREX01)");
        return true;
    }

    /// <summary>False, with the error set, for a service error code or a reply carrying the service's message.</summary>
    public static bool ParseResult(string content, BaseResult result)
    {
        switch (content)
        {
            case PCConsts.ERROR_DB_CONNECTION or PCConsts.ERROR_DB_QUERY or PCConsts.ERROR_GENERIC:
                result.ErrorCode = content;
                return Fail(result, KRes.GetString("onlineconnectionerror") + "(" + content + ")");
            case PCConsts.ERROR_PARAMS_INCORRECT:
                result.ErrorCode = content;
                return Fail(result, KRes.GetString("onlineconnectionerror") + "(ERRPM01)");
        }
        if (content.StartsWith(PCConsts.STD_RESULT_CUSTOM_MESSAGE, StringComparison.Ordinal))
        {
            var fields = content.Split(PCConsts.STD_SEPARATOR);
            return Fail(result, fields.Length >= 2 ? PCHelper.GetPlainText(fields[1]) : KRes.GetString("onlineconnectionerror") + "(!777!)");
        }
        return true;
    }

    private static bool Fail(BaseResult result, string message)
    {
        result.HasError = true;
        result.ErrorMessage = message;
        return false;
    }
}
