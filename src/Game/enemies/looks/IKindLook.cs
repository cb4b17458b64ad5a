namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The way one kind varies its model when it is created.</summary>
public interface IKindLook
{
    void Apply(LookContext look);
}
