namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The glory armour's second coming, moving as the first.</summary>
public sealed class BossGloryarmor2Controller : EnemyController
{
    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "", "boss_gloryarmor");
}
