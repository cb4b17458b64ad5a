namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O4P1_0".</summary>
public sealed class A4O4P1_0Scene : MapScriptScene
{
}
