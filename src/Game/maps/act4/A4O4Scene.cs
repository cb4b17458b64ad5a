namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O4".</summary>
public sealed class A4O4Scene : MapScriptScene
{
}
