namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Runs the kind's look on its model, with the clips the look asks for served to the kind's animator.</summary>
public static class KindLookSetup
{
    public static void Apply(EnemyController kind, int modelNumber = 0)
    {
        if (kind.Visual == null || kind.Enemy == null)
            return;
        KindLooks.Apply(kind.Enemy.EnemyType,
            new LookContext(kind.Visual, kind.Enemy.EnemyVariant, kind.Enemy.EnemyGrade, new ControllerClips(kind)) { ModelNumber = modelNumber });
    }
}
