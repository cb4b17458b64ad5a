namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>The player's answer on the sandbox store's purchase sheet.</summary>
public enum SandboxPurchaseChoice
{
    Complete,
    Fail,
    Cancel,
}
