using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace KeldraSaga.App.Demos;

/// <summary>
/// A walled yard for trying the physics and navigation: the blue capsule walks with a character
/// controller (WASD), red agents chase it round the crates over a navigation mesh built at start, and
/// the yellow pad is a trigger that turns green while something stands on it.
/// </summary>
public sealed class WorldDemo : IDemoScene
{
    private const float Yard = 30f;

    public string Name => "WorldDemo";

    public void Build(Scene scene)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 1f;
        sun.transform.rotation = QuaternionEx.Euler(55f, -35f, 0f);

        DemoYard.Build(Yard, new Color(0.36f, 0.52f, 0.3f), new Color(0.55f, 0.5f, 0.45f));

        var crateColor = new Color(0.62f, 0.42f, 0.22f);
        DemoYard.Block("Long crate", new Vector3(-4f, 0.75f, 2f), new Vector3(8f, 1.5f, 1.2f), crateColor);
        DemoYard.Block("Crate", new Vector3(6f, 0.75f, -3f), new Vector3(2f, 1.5f, 2f), crateColor);
        DemoYard.Block("Crate", new Vector3(3f, 0.75f, 7f), new Vector3(1.5f, 1.5f, 4f), crateColor);
        DemoYard.Block("Step", new Vector3(-8f, 0.15f, -7f), new Vector3(4f, 0.3f, 4f), new Color(0.5f, 0.5f, 0.55f));

        GameObject pad = DemoYard.Block("Trigger pad", new Vector3(8f, 0.5f, 6f), new Vector3(3f, 1f, 3f), new Color(0.95f, 0.85f, 0.2f, 0.55f));
        pad.GetComponent<BoxCollider>()!.isTrigger = true;
        pad.AddComponent<WorldDemoTriggerTint>();

        GameObject player = Player(new Vector3(3f, 0f, -4f));
        for (int i = 0; i < 4; i++)
        {
            Chaser(new Vector3(-10f + i * 6.5f, 0f, 11f), player.transform);
        }

        new GameObject("Navigation").AddComponent<NavMeshSurface>();

        DemoYard.CameraAndCaption(player.transform, "World demo - WASD walks the blue capsule; red agents chase it; the pad turns green when touched.");
    }

    private static GameObject Player(Vector3 feet)
    {
        var player = new GameObject("Player");
        player.transform.position = feet;
        var controller = player.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        controller.radius = 0.5f;
        controller.height = 2f;
        controller.stepOffset = 0.35f;
        player.AddComponent<WorldDemoPlayer>();
        Body(player.transform, new Color(0.2f, 0.45f, 0.95f));
        return player;
    }

    private static void Chaser(Vector3 feet, Transform target)
    {
        var chaser = new GameObject("Chaser");
        chaser.transform.position = feet;
        var capsule = chaser.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 1f, 0f);
        capsule.radius = 0.45f;
        var agent = chaser.AddComponent<NavMeshAgent>();
        agent.speed = 3.2f;
        agent.acceleration = 12f;
        agent.angularSpeed = 360f;
        agent.radius = 0.45f;
        agent.stoppingDistance = 1.6f;
        chaser.AddComponent<WorldDemoChaser>().target = target;
        Body(chaser.transform, new Color(0.85f, 0.2f, 0.18f));
    }

    /// <summary>A capsule figure 2 high standing on its object's origin, with a nose so its facing shows.</summary>
    private static void Body(Transform owner, Color color)
    {
        GameObject body = PrimitiveFactory.CreatePrimitive(PrimitiveType.Capsule);
        body.transform.SetParent(owner, false);
        body.transform.localPosition = new Vector3(0f, 1f, 0f);
        body.transform.localScale = new Vector3(0.9f, 1f, 0.9f);
        body.GetComponent<MeshRenderer>()!.sharedMaterial!.color = color;

        GameObject nose = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        nose.transform.SetParent(owner, false);
        nose.transform.localPosition = new Vector3(0f, 1.5f, 0.45f);
        nose.transform.localScale = new Vector3(0.25f, 0.2f, 0.3f);
        nose.GetComponent<MeshRenderer>()!.sharedMaterial!.color = Color.white;
    }
}
