namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>A redeem reply: the coupon's refusal flags, or the coupon and the pack it grants.</summary>
public class RedeemCouponResult : BaseResult
{
    public bool IsNotFound { get; set; }

    public bool IsExpired { get; set; }

    public bool IsAlreadyUsed { get; set; }

    public bool IsMinAppVersionOld { get; set; }

    public string CouponId { get; set; } = string.Empty;

    public string CouponCode { get; set; } = string.Empty;

    public string PerkCode { get; set; } = string.Empty;

    public int PerkQuantity { get; set; }

    public string PerkDescription { get; set; } = string.Empty;
}
