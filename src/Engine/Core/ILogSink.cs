namespace Keldra.Engine.Core;

/// <summary>Receives every engine log line; see <see cref="Debug.SetSink(ILogSink)"/>.</summary>
public interface ILogSink
{
    void Write(LogType type, string message);
}
