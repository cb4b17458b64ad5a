using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;

namespace KeldraSaga.Game.Tests.services;

/// <summary>Stands for the sandbox purchase sheet: answers with the choice set, or holds the question open.</summary>
public sealed class ScriptedPurchaseSheet : ISandboxPurchaseSheet
{
    public SandboxPurchaseChoice? Answer { get; set; } = SandboxPurchaseChoice.Complete;
    public bool CanShow { get; set; } = true;
    public List<string> Asked { get; } = [];
    public Action<SandboxPurchaseChoice>? Waiting { get; private set; }

    public bool Ask(StoreProduct product, Action<SandboxPurchaseChoice> answered)
    {
        if (!CanShow)
            return false;
        Asked.Add(product.Definition.Id);
        if (Answer is { } choice)
            answered(choice);
        else
            Waiting = answered;
        return true;
    }
}
