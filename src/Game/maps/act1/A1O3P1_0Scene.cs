namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O3P1_0".</summary>
public sealed class A1O3P1_0Scene : MapScriptScene
{
}
