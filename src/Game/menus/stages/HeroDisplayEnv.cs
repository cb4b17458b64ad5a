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

    /// <summary>Degrees the figures turn from facing the camera toward the screen's right, where a stage on the left has its panels.</summary>
    public float TurnRight;

    /// <summary>How far the figures sway to either side; a figure near the screen's edge sways less so a weapon held out stays in view.</summary>
    public float SwayDegrees = StageTurntable.DefaultSway;

    protected override void Start()
    {
        base.Start();
        StagePlacement.PlaceContainer(heroContainer, phoneHolder, tabletHolder);
        StagePlacement.FaceCamera(heroContainer, transform.Find(Templates.DisplayStageTemplates.StageCameraName), TurnRight);
        foreach (var figure in Figures())
        {
            if (figure?.GetComponent<StageTurntable>() is { } turntable)
                turntable.swayDegrees = SwayDegrees;
        }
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
        foreach (var figure in Figures())
        {
            if (figure != null)
                figure.gameObject.SetActive(figure == chosen);
        }
        StagePlacement.PutOnMenuLayer(gameObject);
    }

    private HeroDisplayController?[] Figures() => [controllerFemale, controllerMale, controllerBoy];
}
