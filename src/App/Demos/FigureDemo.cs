using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace KeldraSaga.App.Demos;

/// <summary>A row of generated figures, each looping its clips.</summary>
public sealed class FigureDemo : IDemoScene
{
    public string Name => "FigureDemo";

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.42f, 0.55f, 0.7f);
        cameraObject.transform.position = new Vector3(0f, 2.2f, -6.5f);
        cameraObject.transform.rotation = QuaternionEx.Euler(12f, 0f, 0f);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 1f;
        sun.transform.rotation = QuaternionEx.Euler(45f, -35f, 0f);

        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.35f, 0.45f, 0.3f);
        ground.transform.localScale = new Vector3(3f, 1f, 2f);

        var controller = HumanoidAnimatorController.Create();
        string[][] plans = [["Walk"], ["Run"], ["AttackTrigger:0"], ["AttackTrigger:2"], ["AttackRangeTrigger:0"], ["CastTrigger:0"], ["DeathTrigger"]];
        for (int i = 0; i < plans.Length; i++)
        {
            var look = new HumanoidLook { name = "f" + i };
            var figure = HumanoidFigure.Build(look);
            figure.transform.position = new Vector3((i - 3) * 1.2f, 0f, 0f);
            figure.transform.rotation = QuaternionEx.Euler(0f, 180f, 0f);
            var animator = figure.transform.Find("Model")!.gameObject.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            var actor = figure.AddComponent<DemoFigureActor>();
            actor.animator = animator;
            actor.steps = plans[i];
            actor.interval = 5f;
        }
    }
}
