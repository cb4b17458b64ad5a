using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// A service scene that offers nothing yet, opened over a map as the real one will be: its title, a line saying
/// it is a stand-in, and Back, which closes it as the real scene closes (the ally hire saving first) and hands
/// the map back through its close handler.
/// </summary>
public class ServiceStandInScene : BaseUIScene
{
    public string sceneName = "";
    public ServiceReturn returnTo;
    public Button? btnBack;

    private bool isClosing;

    protected override void Awake()
    {
        base.Awake();
        if (btnBack != null)
            AddButtonOnClickListener(btnBack, ButtonBackClicked);
    }

    public override void ButtonBackClicked()
    {
        if (isClosing)
            return;
        isClosing = true;
        try
        {
            var map = GameScene.Instance;
            if (returnTo == ServiceReturn.AllyHire && KDContext.Slot != null && map != null)
            {
                KDContext.Slot.LocationId = map.SceneLocationId;
                KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameHireAllies, 0);
            }
            Destroy(gameObject);
            SceneManager.UnloadSceneAsync(sceneName);
            switch (returnTo)
            {
                case ServiceReturn.AllyHire:
                    map?.HandleAlliesSelectionClosed(false);
                    break;
                default:
                    map?.HandleShopClosed();
                    break;
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
