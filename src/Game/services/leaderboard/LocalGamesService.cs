namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>The desktop's games service: this computer's user, always signed in, known by the user's name.</summary>
public sealed class LocalGamesService : IGamesService
{
    public bool IsAuthenticated { get; private set; }

    public string LocalUserId => "local:" + Environment.UserName;

    public void Activate()
    {
    }

    public void Authenticate(Action<bool> onDone)
    {
        IsAuthenticated = true;
        onDone(true);
    }
}
