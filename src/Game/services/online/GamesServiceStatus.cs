namespace Vantor.KeldraARPG1.Online;

/// <summary>The outcome of a call on the platform's games service.</summary>
public enum GamesServiceStatus
{
    Success = 0,
    Canceled,
    NotAuthenticated,
    NetworkError,
    InternalError,
}
