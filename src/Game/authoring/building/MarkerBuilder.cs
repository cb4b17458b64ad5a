using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The map script's own named objects under "Script": an empty object per marker at its spot and height, its
/// named children below it and the light of a glowing one; those that start off are left inactive for the script or a cut-scene to switch on.
/// </summary>
internal static class MarkerBuilder
{
    public const float GlowIntensity = 1.4f;

    public static void Build(MapBuildContext c)
    {
        LayoutObject group = c.Group(MapBuildContext.ScriptGroup);
        foreach (MapMarker marker in c.Description.Markers)
        {
            LayoutObject node = group.Child(marker.Name);
            node.Active = marker.StartsActive;
            node.Position = new Vector3(marker.At.X, marker.Height, marker.At.Z);
            node.Rotation = new Vector3(0f, MapBuildContext.Yaw(marker.At.Facing), 0f);
            foreach (string child in marker.Children)
                node.Child(child);
            foreach (MapMarkerPiece piece in marker.Pieces)
                MapBuildContext.Place(node, piece.Template[(piece.Template.LastIndexOf('/') + 1)..], piece.Template, new Vector3(piece.At.X, 0f, piece.At.Z), piece.At.Facing, piece.Scale);
            if (marker.Glow is { } glow)
                node.AddComponent(LevelClasses.Light).Set("type", "Point").Set("color", glow).Set("range", marker.GlowRange).Set("intensity", GlowIntensity);
        }
    }
}
