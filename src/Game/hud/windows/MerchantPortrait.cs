using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>The merchant's and trainer's portrait: the ghost in act-5 levels, the living figure elsewhere.</summary>
public static class MerchantPortrait
{
    public static void Choose(BaseUI window, Image? living, Image? ghost)
    {
        bool act5 = KDContext.IsPlayingAct5Quest();
        window.SetActive(living, !act5);
        window.SetActive(ghost, act5);
    }
}
