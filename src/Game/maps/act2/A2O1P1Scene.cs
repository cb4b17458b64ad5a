namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2O1P1".</summary>
public sealed class A2O1P1Scene : MapScriptScene
{
}
