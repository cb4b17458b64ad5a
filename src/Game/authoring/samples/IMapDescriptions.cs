namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// A set of map descriptions whose layouts the game ships. Every class of the game that implements it (with a
/// constructor taking nothing) is part of <see cref="MapCatalog"/>: an act's maps are one new class.
/// </summary>
public interface IMapDescriptions
{
    IEnumerable<MapDescription> Maps { get; }
}
