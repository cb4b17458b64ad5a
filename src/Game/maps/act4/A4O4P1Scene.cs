namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O4P1".</summary>
public sealed class A4O4P1Scene : MapScriptScene
{
}
