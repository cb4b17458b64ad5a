namespace Keldra.Engine.Platform;

internal readonly record struct EngineHook(int Order, long Sequence, Action Action);
