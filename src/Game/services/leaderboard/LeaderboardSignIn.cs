using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online.Leaderboards;

/// <summary>
/// The way to the leaderboard that the act-5 panels share: the games service (activated once per process, its
/// user signed in), then the leaderboard login with that user's id, kept for the life of the panel; then the
/// panel's own request. Every step reports a status key or an error key to the panel.
/// </summary>
public sealed class LeaderboardSignIn
{
    private readonly Action<string> status;
    private readonly Action<Exception?, string> error;
    private readonly string loginStatusKey;

    /// <summary>The panel hears status keys, and errors as their texts.</summary>
    public LeaderboardSignIn(Action<string> status, Action<Exception?, string> error, string loginStatusKey)
    {
        this.status = status;
        this.error = (failure, key) => error(failure, KUIRes.GetString(key));
        this.loginStatusKey = loginStatusKey;
    }

    /// <summary>The stored login; none until one succeeds, and none again after any leaderboard error.</summary>
    public LeaderboardLogin? Login { get; private set; }

    public void Run(Action proceed)
    {
        try
        {
            status("leaderboardsigningin");
            var games = Leaderboards.Games;
            if (!Leaderboards.IsGamesServiceActivated)
            {
                games.Activate();
                Leaderboards.IsGamesServiceActivated = true;
            }
            if (games.IsAuthenticated)
            {
                Continue(proceed);
                return;
            }
            games.Authenticate(ok =>
            {
                if (ok)
                    Continue(proceed);
                else
                    error(null, "leaderboarderrgplay");
            });
        }
        catch (Exception ex)
        {
            error(ex, "leaderboarderrsignin");
        }
    }

    /// <summary>Drops the stored login and the service's credentials, so the next attempt logs in anew.</summary>
    public void Forget()
    {
        Leaderboards.Service.ForgetAllCredentials();
        Login = null;
    }

    private void Continue(Action proceed)
    {
        try
        {
            status(loginStatusKey);
            var service = Leaderboards.Service;
            if (service.IsClientLoggedIn)
            {
                Login = new LeaderboardLogin(service.PlayerId);
                proceed();
            }
            else if (Login is { PlayerId.Length: > 0 })
            {
                proceed();
            }
            else
            {
                service.LoginWithCustomId(Leaderboards.Games.LocalUserId, true, login =>
                {
                    Login = login;
                    proceed();
                }, report =>
                {
                    LogHelper.LogDebug("Leaderboard login refused: " + report);
                    error(null, "leaderboarderrinternet");
                    Forget();
                });
            }
        }
        catch (Exception ex)
        {
            error(ex, "leaderboarderrsignin");
        }
    }
}
