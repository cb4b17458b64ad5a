namespace Vantor.KeldraARPG1.Online;

/// <summary>Simple HTTP GET requests (the coupon service). Never throws: a failure is a result.</summary>
public interface IWebGetClient
{
    /// <summary>Reads at most <paramref name="maxResponseBytes"/> of the reply; a longer one fails.</summary>
    Task<WebGetResult> GetAsync(Uri address, int maxResponseBytes);
}
