namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The arena's count: the get-ready text, then "3", "2", "1" and "0" at 2.5, 3.6, 4.7 and 5.8 s; the fight starts with the "0".</summary>
public class FightingGameIntroCanvas : CountdownCanvas
{
    public const float FirstDelay = 2.5f;
    public const float NextDelay = 1.1f;

    protected override float FirstWait => FirstDelay;

    protected override float NextWait => NextDelay;
}
