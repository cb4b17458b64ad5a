namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A3O3".</summary>
public sealed class A3O3Scene : MapScriptScene
{
}
