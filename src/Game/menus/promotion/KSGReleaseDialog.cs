using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>Announces the sequel: one button opens its store page, the other its trailer; each press is reported.</summary>
public class KSGReleaseDialog : BaseUIWindow
{
    public Button? btnStorePage;
    public Button? btnTrailer;
    public Button? btnClose;

    private PromotionCatalogue catalogue = PromotionCatalogue.Desktop;

    protected override void Awake()
    {
        base.Awake();
        Connect(btnStorePage, ButtonKSGClicked);
        Connect(btnTrailer, ButtonTrailerClicked);
        Connect(btnClose, () => Hide());
    }

    public void SetCatalogue(PromotionCatalogue links) => catalogue = links;

    public void ButtonKSGClicked() => Open(catalogue.SequelStoreLink, PromotionCatalogue.SequelStorePageEvent);

    public void ButtonTrailerClicked() => Open(catalogue.SequelTrailerLink, PromotionCatalogue.SequelTrailerEvent);

    private static void Open(string? link, string eventName)
    {
        try
        {
            if (!string.IsNullOrEmpty(link))
                Application.OpenURL(link);
            AnalyticsHelper.LogEvent(eventName);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
