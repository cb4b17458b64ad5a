namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>What is wrong with an object the map scene or the map's script looks for.</summary>
public enum MapProblemKind
{
    /// <summary>It is not there.</summary>
    Missing,

    /// <summary>It is there but lacks what is read from it (a trigger, a marker, a well-formed name).</summary>
    Invalid,

    /// <summary>The hero cannot walk to it from the "Hero" marker.</summary>
    Unreachable,

    /// <summary>It stands where the hero walks: across the way in from an arrival place.</summary>
    Blocked,
}
