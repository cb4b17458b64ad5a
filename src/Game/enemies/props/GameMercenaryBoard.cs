using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// The mercenary board of a hub town: lit, labelled and marked on the minimap while jobs are on offer, and it tells
/// the map when the hero reaches it. It stays in one state for the whole visit.
/// </summary>
public class GameMercenaryBoard : Behaviour
{
    public delegate void MercenaryBoardEnteredDelegate(GameMercenaryBoard board);

    public const string MinimapIconName = "mercenary_quest";
    public const string TextKey = "gameTasksAvailable";

    public event MercenaryBoardEnteredDelegate? MercenaryBoardEntered;

    public bool isMercenaryBoardActive;
    public bool isTextHidden;
    public string BoardText = "";

    private readonly BeaconLabel label = new();
    private BeaconLights? lights;
    private MinimapIcon? icon;

    public bool IsTextVisible => !isTextHidden;

    private BeaconLights Lights => lights ??= new BeaconLights(gameObject);

    public void SetActive(bool active)
    {
        isMercenaryBoardActive = active;
        BoardText = active ? KRes.GetString(TextKey) : "";
        if (active)
        {
            icon ??= GetComponent<MinimapIcon>() ?? MapIcons.CreateMinimapIcon(gameObject, MinimapIconName, false, false);
            icon.enabled = true;
        }
        else if (icon != null)
        {
            icon.enabled = false;
        }
        Lights.SetActive(active);
    }

    public void SetTextVisible(bool visible) => isTextHidden = !visible;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (isMercenaryBoardActive && !isTextHidden)
            label.Draw(transform.position, BoardText);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (isMercenaryBoardActive && other != null && other.gameObject.layer == KDContext.Layers.Hero)
            MercenaryBoardEntered?.Invoke(this);
    }
}
