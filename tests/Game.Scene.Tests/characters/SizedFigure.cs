using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Content.Figures;
using Vantor.KeldraARPG1.Engine;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.characters;

/// <summary>
/// A goblin warrior's figure whose capsule has the size a test asks for, put under a character's object as its
/// model before the set-up, which then sizes the body, the agent and the blob from it.
/// </summary>
internal static class SizedFigure
{
    public static GameObject Goblin(Transform parent, float radius, float height = 1.8f)
    {
        var template = (GameObject)Resources.Load(LevelPrefabs.EnemiesFolder + "goblin_warrior")!;
        var model = Object.Instantiate(template, parent);
        model.name = FigureBuilder.ModelName;
        var capsule = model.GetComponent<CapsuleCollider>()!;
        capsule.direction = KindCapsule.Upright;
        capsule.radius = radius;
        capsule.height = height;
        capsule.center = new Vector3(0f, height / 2f, 0f);
        return model;
    }
}
