namespace Vantor.KeldraARPG1.Online;

/// <summary>Sign-in to the online services; the remote configuration is fetched only for a signed-in player.</summary>
public interface IAuthenticationService
{
    bool IsSignedIn { get; }

    /// <summary>Fails when the player cannot be signed in.</summary>
    Task SignInAnonymouslyAsync();
}
