namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O1S2".</summary>
public sealed class A1O1S2Scene : MapScriptScene
{
}
