using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The hero on a menu's stage: three figures stand ready (heroine, hero and the prologue's boy) and the one
/// that fits the hero is dressed and shown.
/// </summary>
public class HeroDisplayEnv : Behaviour
{
    public GameObject? heroContainer;
    public HeroDisplayController? controllerFemale;
    public HeroDisplayController? controllerMale;
    public HeroDisplayController? controllerBoy;
    public Transform? phoneHolder;
    public Transform? tabletHolder;
    public HeroDisplayController? ActiveController;
    public Transform? bgImage;
    public bool LargerScaleBg;

    protected override void Start()
    {
        base.Start();
        StagePlacement.PlaceContainer(heroContainer, phoneHolder, tabletHolder);
        StagePlacement.StretchBackground(bgImage, new Vector3(2.4f, 1.2f, 1.2f), StagePlacement.HighRatioScale(LargerScaleBg));
    }

    /// <summary>Shows the hero, or with none hides the container; a failure reaches the calling scene.</summary>
    public void SetHero(Hero? hero, bool isTutorialHero)
    {
        if (heroContainer != null)
            heroContainer.SetActive(hero != null);
        if (hero == null)
            return;
        var chosen = isTutorialHero ? controllerBoy : hero.IsFemale ? controllerFemale : controllerMale;
        ActiveController = chosen;
        chosen?.SetHero(hero, isTutorialHero);
        foreach (var figure in new[] { controllerFemale, controllerMale, controllerBoy })
        {
            if (figure != null)
                figure.gameObject.SetActive(figure == chosen);
        }
        StagePlacement.PutOnMenuLayer(gameObject);
    }
}
