namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A kind whose body renderer keeps one of its materials, drawn evenly; a leader may first be drawn larger.</summary>
public sealed class OneMaterialLook(string rendererName, float leaderScale = 1f) : IKindLook
{
    public void Apply(LookContext look)
    {
        if (leaderScale != 1f && look.Grade == Common.KDConsts.EnemiesGrades.leader)
            look.Scale(leaderScale);
        LookParts.RandomMaterial(look.Visual, rendererName);
    }
}
