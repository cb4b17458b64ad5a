namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The runner's count: the get-ready text, then 3, 2, 1, 0 at 0.6 s apart from 1.5 s on; 0 starts the run.</summary>
public class HorseGameIntroCanvas : CountdownCanvas
{
    public const float FirstDelay = 1.5f;
    public const float NextDelay = 0.6f;

    protected override float FirstWait => FirstDelay;

    protected override float NextWait => NextDelay;
}
