namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2O2P1".</summary>
public sealed class A2O2P1Scene : MapScriptScene
{
}
