using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>Reads a redeem reply exactly as received: a numbered code, or five "#"-separated fields of the coupon.</summary>
public static class RedeemCouponParser
{
    public static RedeemCouponResult ParseResult(string? content)
    {
        var result = new RedeemCouponResult();
        if (!CommonParser.ParseHttpResult(content, result, PCConsts.MAX_RESPONSE_SIZE_STD) || !CommonParser.ParseResult(content!, result))
            return result;
        switch (content)
        {
            case PCConsts.RED_RESULT_NOT_FOUND:
                result.IsNotFound = true;
                return result;
            case PCConsts.RED_RESULT_EXPIRED:
                result.IsExpired = true;
                return result;
            case PCConsts.RED_RESULT_ALREADY_USED:
                result.IsAlreadyUsed = true;
                return result;
            case PCConsts.RED_RESULT_MIN_APP_VERSION_OLD:
                result.IsMinAppVersionOld = true;
                return result;
        }
        var fields = content!.Split(PCConsts.STD_SEPARATOR);
        if (fields.Length < 5)
        {
            result.HasError = true;
            result.ErrorMessage = KRes.GetString("onlineDataError");
            return result;
        }
        result.CouponId = fields[0];
        result.CouponCode = fields[1];
        result.PerkCode = fields[2];
        result.PerkQuantity = PCHelper.ConvertServerToInt(fields[3]);
        result.PerkDescription = fields[4];
        result.IsOk = true;
        return result;
    }
}
