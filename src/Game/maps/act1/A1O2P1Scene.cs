namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O2P1".</summary>
public sealed class A1O2P1Scene : MapScriptScene
{
}
