namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O2".</summary>
public sealed class A4O2Scene : MapScriptScene
{
}
