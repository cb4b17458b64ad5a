using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>An obstacle: a crash for the rider's front, a stumble for its side; its parts named "bonus..." give points instead.</summary>
public class ObstacleScriptCS : PowerupScriptCS
{
    public const string BonusPrefix = "bonus";

    public ElementType obstacleAreaType = ElementType.SingleLaneObstacle;

    public override bool IsCurrency => false;

    public static bool IsBonusPart(GameObject? part) => part != null && part.name.StartsWith(BonusPrefix, StringComparison.OrdinalIgnoreCase);

    public void BonusEffect(GameObject bonusObject)
    {
        if (PickupEffect == null)
            return;
        PickupEffect.transform.position = bonusObject.transform.position;
        PickupEffect.SetActive(true);
    }
}
