namespace Keldra.Engine.Core;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
    Assert,
}
