using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Places that the maps treat apart by their id.</summary>
public static class LocationFlags
{
    /// <summary>The two extra caves of act 1.</summary>
    public static bool IsNonRepetableLocation(string? locationId) =>
        locationId == KDConsts.QuestLocations.A1O1X1 || locationId == KDConsts.QuestLocations.A1O2X1;

    /// <summary>The hub towns and the story maps without combat, where the action buttons are off; not the prologue's map.</summary>
    public static bool IsActionsDisabledLocation(string? locationId) => locationId is
        KDConsts.QuestLocations.A1BASE or KDConsts.QuestLocations.A2BASE or KDConsts.QuestLocations.A3BASE
        or KDConsts.QuestLocations.A4BASE or KDConsts.QuestLocations.A2O1 or KDConsts.QuestLocations.A2O2P1_0
        or KDConsts.QuestLocations.A4O4P1_FINAL or KDConsts.QuestLocations.A4O4P1_HOME;
}
