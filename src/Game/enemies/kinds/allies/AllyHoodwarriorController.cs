using System.Numerics;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The hooded warrior of the story, who gets up after falling and steps aside where his walk ends, clear of the knight.</summary>
public sealed class AllyHoodwarriorController : AllyController
{
    public static readonly Vector3 StopOffset = new(-2f, 0f, -1f);

    public override bool IsAllyMain => false;

    public override bool IsAllyQuest => true;

    public override bool IsAutoRevive => true;

    public override void StopCompletely()
    {
        base.StopCompletely();
        transform.position += StopOffset;
    }
}
