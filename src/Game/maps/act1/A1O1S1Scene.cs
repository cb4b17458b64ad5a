namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O1S1".</summary>
public sealed class A1O1S1Scene : MapScriptScene
{
}
