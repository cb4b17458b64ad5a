using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Online;

namespace KeldraSaga.Game.Tests.services.online;

/// <summary>A games service whose sign-in answers as told, or never.</summary>
internal sealed class ScriptedGamesService : IGamesService
{
    public GamesServiceStatus? Answer { get; set; }
    public int Activations { get; private set; }
    public float? AskedAt { get; private set; }

    public void Activate() => Activations++;

    public bool HasLocalUser => true;
    public bool IsAuthenticated => false;
    public string? PlayerId => null;

    public void Authenticate(Action<GamesServiceStatus> done)
    {
        AskedAt = Time.unscaledTime;
        if (Answer is { } status)
            done(status);
    }

    public ISavedGamesClient SavedGames => throw new NotSupportedException();
}
