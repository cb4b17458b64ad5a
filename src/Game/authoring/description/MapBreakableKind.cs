namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The look of a breakable; urns break with the urn sound.</summary>
public enum MapBreakableKind
{
    Barrel,
    Crate,
    Urn,
}
