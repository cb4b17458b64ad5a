namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O3".</summary>
public sealed class A1O3Scene : MapScriptScene
{
}
