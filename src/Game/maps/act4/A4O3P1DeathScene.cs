namespace Vantor.KeldraARPG1.Maps;

/// <summary>The map script of "A4O3P1_DEATH".</summary>
public sealed class A4O3P1DeathScene : MapScriptScene
{
}
