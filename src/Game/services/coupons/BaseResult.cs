namespace Vantor.KeldraARPG1.Online.Coupons;

/// <summary>What any reply of the coupon service said: fine, or an error with the text shown to the player.</summary>
public class BaseResult
{
    public bool IsOk { get; set; }

    public bool IsCancelled { get; set; }

    public bool HasError { get; set; }

    public string ErrorCode { get; set; } = string.Empty;

    public string ErrorMessage { get; set; } = string.Empty;
}
