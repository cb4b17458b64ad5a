namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A hired archer; no ally type leads to her yet.</summary>
public sealed class AllyFemalearcher1Controller : AllyController
{}
