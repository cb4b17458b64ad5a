namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A5P1".</summary>
public sealed class A5P1Scene : MapScriptScene
{
}
