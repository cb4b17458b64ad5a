using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Demos;

/// <summary>
/// A map-sized crowd: sixty animated goblins chase the strolling blue capsule through a yard of crates, and a
/// gate in the middle carves the navigation mesh on and off every few seconds, so that every goblin finds its
/// way anew at once. The frame-time benchmark of the first minute of play runs this scene.
/// </summary>
public sealed class CrowdDemo : IDemoScene
{
    public const int EnemyCount = 60;
    private const float Yard = 60f;

    public string Name => "CrowdDemo";

    public void Build(Scene scene)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.transform.rotation = QuaternionEx.Euler(50f, -30f, 0f);

        DemoYard.Build(Yard, new Color(0.34f, 0.45f, 0.28f), new Color(0.5f, 0.47f, 0.43f));

        // The same yard every run: the crates stand on a jittered grid, clear of the middle where the player strolls.
        var layout = new System.Random(11);
        var crate = new Color(0.6f, 0.42f, 0.24f);
        for (float x = -24f; x <= 24f; x += 6f)
        {
            for (float z = -24f; z <= 24f; z += 6f)
            {
                if (MathF.Abs(x) < 12f && MathF.Abs(z) < 12f)
                    continue;
                var at = new Vector3(x + (float)layout.NextDouble() * 2f - 1f, 0.75f, z + (float)layout.NextDouble() * 2f - 1f);
                DemoYard.Block("Crate", at, new Vector3(1f + (float)layout.NextDouble() * 2f, 1.5f, 1f + (float)layout.NextDouble() * 2f), crate);
            }
        }

        GameObject gate = DemoYard.Block("Gate", new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f), new Color(0.45f, 0.45f, 0.6f));
        Object.Destroy(gate.GetComponent<BoxCollider>());
        var obstacle = gate.AddComponent<NavMeshObstacle>();
        obstacle.size = Vector3.One;
        obstacle.carving = true;
        obstacle.carveOnlyStationary = false;
        gate.AddComponent<CrowdDemoGate>();

        GameObject pad = DemoYard.Block("Trigger pad", new Vector3(8f, 0.5f, 6f), new Vector3(3f, 1f, 3f), new Color(0.95f, 0.85f, 0.2f, 0.55f));
        pad.GetComponent<BoxCollider>()!.isTrigger = true;
        pad.AddComponent<WorldDemoTriggerTint>();

        GameObject player = Player(new Vector3(3f, 0f, -4f));
        AnimatorController controller = CharacterAnimatorController.Create();
        for (int i = 0; i < EnemyCount; i++)
        {
            float angle = i * MathF.Tau / EnemyCount;
            float ring = 20f + i % 3 * 3f;
            Enemy(new Vector3(MathF.Cos(angle) * ring, 0f, MathF.Sin(angle) * ring), controller, player.transform);
        }

        new GameObject("Navigation").AddComponent<NavMeshSurface>();

        DemoYard.CameraAndCaption(player.transform, "Crowd demo - sixty goblins chase the blue capsule (WASD); the grey gate opens and closes.");
    }

    private static GameObject Player(Vector3 feet)
    {
        GameObject player = PrimitiveFactory.CreatePrimitive(PrimitiveType.Capsule);
        player.name = "Player";
        Object.Destroy(player.GetComponent<Collider>());
        player.GetComponent<MeshRenderer>()!.sharedMaterial!.color = new Color(0.2f, 0.45f, 0.95f);
        player.transform.position = feet;
        var body = player.AddComponent<CharacterController>();
        body.center = new Vector3(0f, 1f, 0f);
        body.radius = 0.5f;
        body.height = 2f;
        player.AddComponent<WorldDemoPlayer>();
        return player;
    }

    private static void Enemy(Vector3 feet, AnimatorController controller, Transform target)
    {
        GameObject figure = HumanoidFigure.Build(DemoLooks.Goblin());
        figure.name = "Goblin";
        figure.transform.position = feet;
        var capsule = figure.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.8f, 0f);
        capsule.radius = 0.4f;
        capsule.height = 1.6f;
        figure.AddComponent<Rigidbody>().isKinematic = true;
        var agent = figure.AddComponent<NavMeshAgent>();
        agent.speed = 3.2f;
        agent.acceleration = 12f;
        agent.angularSpeed = 360f;
        agent.radius = 0.4f;
        agent.stoppingDistance = 1.2f;
        var animator = figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var enemy = figure.AddComponent<CrowdDemoEnemy>();
        enemy.target = target;
        enemy.animator = animator;
    }
}
