namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The cult leader, whom his map can wrap in a shadow shield that no blow goes through.</summary>
public sealed class BossCultleaderController : EnemyController
{
    public const string ShieldName = "ShadowShield";

    public override void SetupVisual() => AnimationHelper.SetupAnimationClips(this, "");

    public void SetInvincible(bool invi)
    {
        if (Char != null)
            Char.IsInvincible = invi;
        if (Visual.FindByName(ShieldName) is { } shield)
            shield.SetActive(invi);
    }
}
