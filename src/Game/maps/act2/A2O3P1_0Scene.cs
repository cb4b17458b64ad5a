namespace Vantor.KeldraARPG1.Maps;

/// <summary>The fort's battlements: levers already pulled before the slot was saved stay gone.</summary>
public sealed class A2O3P1_0Scene : MapScriptScene
{
    protected override void InitFirstFrame()
    {
        base.InitFirstFrame();
        if (StoryStep.Current().TaskCode == "UnlockGate")
            RemovePickablesAlreadyPicked();
    }
}
