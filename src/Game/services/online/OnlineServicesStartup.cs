using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online;

/// <summary>
/// Brings the online services up when the main menu starts, without ever blocking it: the services core, the
/// platform's sign-in (waited for at most <see cref="SignInTimeoutMs"/>), the anonymous sign-in and the fetch of
/// the remote configuration, whose arrival goes to the handler the menu gives. Every step may fail or hang;
/// the chain swallows the failure and goes on, and nothing is retried until the menu starts again. A service
/// this build does not have is skipped at once, with a line in the log.
/// </summary>
public sealed class OnlineServicesStartup
{
    public const int SignInTimeoutMs = 8000;
    public const string EnvironmentName = "production";

    /// <summary>The one handler subscribed to the fetch notification, whichever menu subscribed it.</summary>
    private static Action<RemoteConfigResponse>? subscribed;

    private readonly Action<RemoteConfigResponse> applyRemoteConfig;

    public OnlineServicesStartup(Action<RemoteConfigResponse> applyRemoteConfig) => this.applyRemoteConfig = applyRemoteConfig;

    /// <summary>Starts the chain and returns at once; the task, which never fails, is there for whoever wants to wait.</summary>
    public Task InitRemoteConfig()
    {
        Resubscribe();
        return FrameTasks.Run(RunChainAsync);
    }

    /// <summary>The menu is gone: its handler hears no more fetches.</summary>
    public void Stop()
    {
        try
        {
            if (subscribed == applyRemoteConfig && OnlineServices.RemoteConfig is { } config)
                config.FetchCompleted -= applyRemoteConfig;
            if (subscribed == applyRemoteConfig)
                subscribed = null;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Remote configuration");
        }
    }

    private void Resubscribe()
    {
        if (OnlineServices.RemoteConfig is not { } config)
            return;
        if (subscribed != null)
            config.FetchCompleted -= subscribed;
        config.FetchCompleted += applyRemoteConfig;
        subscribed = applyRemoteConfig;
    }

    private async Task RunChainAsync()
    {
        try
        {
            await InitializeOnlineServicesAsync();
            await EnsureSignedInAndFetchRemoteConfig();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Online services");
        }
    }

    public static async Task InitializeOnlineServicesAsync()
    {
        try
        {
            if (OnlineServices.Core is { State: OnlineServicesState.Uninitialized } core)
                await core.InitializeAsync(EnvironmentName);
            if (SafeIsSignedIn())
                return;
            if (OnlineServices.Games is not { } games)
            {
                LogHelper.LogInfo("Online services: this build has no platform sign-in; going on without it.");
                return;
            }
            games.Activate();
            await WithTimeout(LoginPlatformGamesAsync(games), SignInTimeoutMs);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Online services start failed");
        }
    }

    public static async Task EnsureSignedInAndFetchRemoteConfig()
    {
        if (OnlineServices.Authentication is { IsSignedIn: false } authentication)
        {
            try
            {
                await authentication.SignInAnonymouslyAsync();
            }
            catch (Exception ex)
            {
                LogHelper.LogCaught(ex, "Anonymous sign-in failed");
            }
        }
        FetchRemoteConfig();
    }

    /// <summary>Waits for the task or the time-out, whichever ends first; a task that loses runs on unheard.</summary>
    public static async Task WithTimeout(Task? task, int timeoutMs)
    {
        if (task == null)
            return;
        var first = await Task.WhenAny(task, FrameTasks.Delay(timeoutMs / 1000f));
        if (first != task)
        {
            LogHelper.LogDebug("Online services: no answer within " + timeoutMs + " ms; going on");
            return;
        }
        try
        {
            await task;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Online services");
        }
    }

    /// <summary>True when the platform's games service reports a successful sign-in; answered once.</summary>
    public static Task<bool> LoginPlatformGamesAsync(IGamesService games)
    {
        var done = new TaskCompletionSource<bool>();
        try
        {
            games.Authenticate(status =>
            {
                if (status != GamesServiceStatus.Success)
                    LogHelper.LogDebug("Platform sign-in: " + status);
                done.TrySetResult(status == GamesServiceStatus.Success);
            });
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Platform sign-in");
            done.TrySetResult(false);
        }
        return done.Task;
    }

    public static bool SafeIsSignedIn()
    {
        try
        {
            return OnlineServices.Authentication?.IsSignedIn ?? false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Asks for the configuration when a player is signed in; without one nothing arrives in this run.</summary>
    public static void FetchRemoteConfig()
    {
        try
        {
            if (!SafeIsSignedIn())
            {
                LogHelper.LogInfo("Online services: nobody is signed in, so no remote configuration is fetched.");
                return;
            }
            OnlineServices.RemoteConfig?.FetchConfigs();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Remote configuration fetch failed");
        }
    }
}
