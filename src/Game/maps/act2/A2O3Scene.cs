namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2O3".</summary>
public sealed class A2O3Scene : MapScriptScene
{
}
