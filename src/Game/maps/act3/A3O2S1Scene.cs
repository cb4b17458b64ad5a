namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A3O2S1".</summary>
public sealed class A3O2S1Scene : MapScriptScene
{
}
