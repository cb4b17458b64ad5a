namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>When an effect instance last hit one character, in game seconds.</summary>
public class HitTargetInfo
{
    public float HitTime { get; set; }
}
