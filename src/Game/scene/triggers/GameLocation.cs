using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// An exit of the map towards the place it is named after. The hero walking into its <see cref="Exiting"/> or
/// <see cref="Exit"/> volume is reported every time; the markers say where the hero and the ally appear when
/// they arrive from that place.
/// </summary>
public class GameLocation : Behaviour
{
    public enum GameLocationActions
    {
        Exit = 0,
        Exiting = 1,
    }

    public delegate void OnActivatedDelegate(string locationId, GameLocationActions action);

    public event OnActivatedDelegate? OnActivated;

    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;
    public GameObject? Exit;
    public GameObject? Exiting;

    /// <summary>Nobody arrives here from that place; the exit only leads out.</summary>
    public bool IsExitOnly;

    public string LocationId => name;

    protected override void Awake()
    {
        base.Awake();
        Watch(Exit, GameLocationActions.Exit);
        Watch(Exiting, GameLocationActions.Exiting);
        Hide(HeroPlaceholder);
        Hide(AllyPlaceholder);
    }

    private void Watch(GameObject? volume, GameLocationActions action)
    {
        if (volume == null)
            return;
        var trigger = volume.GetComponent<RegionTriggerController>() ?? volume.AddComponent<RegionTriggerController>();
        trigger.SetMask(KDContext.Layers.HeroMask).TriggerEnterered += (_, _) =>
        {
            OnActivated?.Invoke(LocationId, action);
            return false;
        };
    }

    private static void Hide(CharPlaceholder? marker)
    {
        if (marker == null)
            return;
        foreach (var renderer in marker.GetComponentsInChildren<Renderer>(true))
            renderer.enabled = false;
    }
}
