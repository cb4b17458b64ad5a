namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>The platform's games service: the local user, signed in once, and that user's id.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    string LocalUserId { get; }

    void Activate();

    void Authenticate(Action<bool> onDone);
}
