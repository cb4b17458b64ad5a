namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2O1S1".</summary>
public sealed class A2O1S1Scene : MapScriptScene
{
}
