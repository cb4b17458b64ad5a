using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The riding heroes ("HorseRiding/HeroHorseF" and "HeroHorseM"): the map's hero figures without their walking
/// controller and body, on a rider controller, their hips at the template's origin so they sit the saddle, and
/// with an animator that knows the rider's gait bools.
/// </summary>
public static class RiderTemplates
{
    public const float HipHeight = 0.92f;

    private static AnimatorController? riding;

    /// <summary>The humanoid state machine with the gait bools the runner sets on the rider ("IsMoving", "IsSprint"); the seat is posed by the rider controller.</summary>
    public static AnimatorController Riding => riding ??= RidingController();

    public static void Register()
    {
        Resources.Register(LevelPrefabs.HorseRidingFolder + "/" + LevelPrefabs.HeroHorseFemale, () => Build(CharacterTemplates.HeroFemalePath, LevelPrefabs.HeroHorseFemale));
        Resources.Register(LevelPrefabs.HorseRidingFolder + "/" + LevelPrefabs.HeroHorseMale, () => Build(CharacterTemplates.HeroMalePath, LevelPrefabs.HeroHorseMale));
    }

    private static GameObject Build(string heroPath, string name)
    {
        var template = Resources.Load<GameObject>(heroPath) ?? new GameObject(name);
        bool wasActive = template.activeSelf;
        template.SetActive(false);
        var rider = Object.Instantiate(template);
        template.SetActive(wasActive);
        rider.name = name;
        foreach (var walker in rider.GetComponents<HeroController>())
            Object.DestroyImmediate(walker);
        foreach (var body in rider.GetComponents<CharacterController>())
            Object.DestroyImmediate(body);
        foreach (Transform child in rider.transform.Cast<Transform>().ToList())
        {
            if (child.name == FigureBuilder.ModelName)
                child.localPosition = new Vector3(0f, -HipHeight, 0f);
            else
                Object.DestroyImmediate(child.gameObject);
        }
        foreach (var animator in rider.GetComponentsInChildren<Animator>(true))
            animator.runtimeAnimatorController = Riding;
        rider.AddComponent<HorseHeroController>();
        rider.SetActive(true);
        return rider;
    }

    private static AnimatorController RidingController()
    {
        var controller = CharacterAnimatorController.Create(name: "Riding");
        controller.AddParameter(HorseHeroController.MovingParameter, AnimatorControllerParameterType.Bool);
        controller.AddParameter(HorseHeroController.SprintParameter, AnimatorControllerParameterType.Bool);
        return controller;
    }
}
