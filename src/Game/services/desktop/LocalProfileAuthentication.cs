using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>
/// The desktop's sign-in to the online services: the player of this computer's local profile. Signing in
/// anonymously always succeeds at once and reaches no network.
/// </summary>
public sealed class LocalProfileAuthentication : IAuthenticationService
{
    public bool IsSignedIn { get; private set; }

    public Task SignInAnonymouslyAsync()
    {
        if (!IsSignedIn)
            LogHelper.LogInfo("Online services: signed in with the local profile.");
        IsSignedIn = true;
        return Task.CompletedTask;
    }
}
