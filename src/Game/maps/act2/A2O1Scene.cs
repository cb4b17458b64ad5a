namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2O1".</summary>
public sealed class A2O1Scene : MapScriptScene
{
}
