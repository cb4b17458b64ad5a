namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A1O2S1".</summary>
public sealed class A1O2S1Scene : MapScriptScene
{
}
