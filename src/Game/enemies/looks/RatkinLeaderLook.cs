namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The ratkin leader's model comes dressed; only what it hides is removed.</summary>
public sealed class RatkinLeaderLook : IKindLook
{
    public void Apply(LookContext look) => look.DestroyHidden();
}
