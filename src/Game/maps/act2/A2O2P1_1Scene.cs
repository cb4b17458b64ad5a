namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A2O2P1_1".</summary>
public sealed class A2O2P1_1Scene : MapScriptScene
{
}
