using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Common;

/// <summary>The engine's scaled clock.</summary>
public sealed class EngineGameClock : IGameClock
{
    public float Now => Time.time;
}
