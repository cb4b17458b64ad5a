namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O4".</summary>
public sealed class A1O4Scene : MapScriptScene
{
}
