namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O3P1".</summary>
public sealed class A4O3P1Scene : MapScriptScene
{
}
