namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2O3P1".</summary>
public sealed class A2O3P1Scene : MapScriptScene
{
}
