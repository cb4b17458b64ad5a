namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A chest: a breakable that opens.</summary>
public class OpenableObject : BreakableObject
{
    public override bool IsOpenableItem => true;
}
