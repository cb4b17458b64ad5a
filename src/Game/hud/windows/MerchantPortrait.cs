using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The merchant's and trainer's portrait: the ghost in act-5 levels, elsewhere the living figure of the
/// character's kind as the map shows it.
/// </summary>
public static class MerchantPortrait
{
    public static void Choose(BaseUI window, Image? living, Image? ghost, string figurePath)
    {
        bool act5 = KDContext.IsPlayingAct5Quest();
        window.SetActive(living, !act5);
        window.SetActive(ghost, act5);
        if (living != null && Resources.Load<GameObject>(figurePath)?.GetComponent<FigurePortrait>() is { } figure)
        {
            living.sprite = Portraits.Of(figure.Look);
            living.color = Color.white;
        }
    }
}
