namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A companion the hero hires, who gets up again after falling.</summary>
public sealed class AllyPaladin1Controller : AllyController
{}
