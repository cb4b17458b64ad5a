namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O2P1".</summary>
public sealed class A4O2P1Scene : MapScriptScene
{
}
