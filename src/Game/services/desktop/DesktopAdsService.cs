namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The ads service of the desktop build: no network, one local stand-in video per ad unit. It starts only
/// with a well-formed application key (nine lower-case hexadecimal characters), as a real service would
/// refuse a bad one; without a presenter (no screen) no video ever loads.
/// </summary>
public sealed class DesktopAdsService : IAdsService
{
    public const float DefaultVideoSeconds = 6f;

    private readonly IRewardedVideoPresenter? presenter;
    private readonly float videoSeconds;

    public DesktopAdsService(IRewardedVideoPresenter? presenter, float videoSeconds = DefaultVideoSeconds)
    {
        this.presenter = presenter;
        this.videoSeconds = videoSeconds;
    }

    public event Action? InitializationCompleted;

    public event Action<string>? InitializationFailed;

    public bool IsStarted { get; private set; }

    public void Initialize(string appKey)
    {
        if (!IsWellFormedAppKey(appKey))
        {
            InitializationFailed?.Invoke("The application key is not nine lower-case hexadecimal characters.");
            return;
        }
        IsStarted = true;
        InitializationCompleted?.Invoke();
    }

    public IRewardedAd CreateRewardedAd(string adUnitId) => new DesktopRewardedAd(this, adUnitId, presenter, videoSeconds);

    public static bool IsWellFormedAppKey(string? appKey) =>
        appKey is { Length: 9 } && appKey.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');
}
