namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The friendly characters a map can hold, each with the behaviour the map scene looks for.</summary>
public enum MapNpcKind
{
    /// <summary>A story character who talks in dialogues.</summary>
    Talker,
    Merchant,
    Respec,

    /// <summary>The ally-hire board with its hireable figures.</summary>
    AllyBoard,

    /// <summary>A prisoner to free; runs to its escape point.</summary>
    Rescuable,

    /// <summary>A figure that only plays idles.</summary>
    Bystander,
}
