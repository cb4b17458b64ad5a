namespace Vantor.KeldraARPG1.Maps;

/// <summary>The citadel's undercroft: its fights and its stair are all the level holds, with the map's own music from the start.</summary>
public sealed class A4O4P1_2Scene : MapScriptScene
{
}
