namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A3O1".</summary>
public sealed class A3O1Scene : MapScriptScene
{
}
