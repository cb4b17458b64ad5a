namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A3O1P1".</summary>
public sealed class A3O1P1Scene : MapScriptScene
{
}
