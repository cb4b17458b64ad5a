using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The walls scripts raise and lower: an object of the wall's name across its span, solid while active, built of
/// two-unit pieces of its look, and a carving navigation obstacle instead of a baked wall, so the floor behind
/// it is in the navigation mesh once the script lowers it.
/// </summary>
internal static class ScriptWallBuilder
{
    private const float Height = 3.2f;
    private const float Thickness = 0.8f;

    public static void Build(MapBuildContext c)
    {
        LayoutObject group = c.Group(MapBuildContext.WallsGroup);
        foreach (MapWall wall in c.Description.Walls)
        {
            float length = MathF.Max(wall.From.DistanceTo(wall.To), 0.5f);
            LayoutObject node = group.Child(wall.Name);
            node.Active = wall.StartsRaised;
            node.Layer = MapBuildContext.EnvironmentLayer;
            node.Position = new Vector3((wall.From.X + wall.To.X) / 2f, 0f, (wall.From.Z + wall.To.Z) / 2f);
            node.Rotation = new Vector3(0f, MapBuildContext.Yaw(wall.From.FacingTowards(wall.To) - 90f), 0f);
            var center = new Vector3(0f, Height / 2f, 0f);
            var size = new Vector3(length, Height, Thickness);
            node.AddComponent(LevelClasses.BoxCollider).Set("center", center).Set("size", size);
            node.AddComponent(LevelClasses.NavMeshObstacle).Set("shape", "Box").Set("center", center).Set("size", size).Set("carving", true);
            int pieces = Math.Max(1, (int)MathF.Round(length / WallPieceTemplates.PieceLength));
            float step = length / pieces;
            for (int i = 0; i < pieces; i++)
            {
                LayoutObject piece = node.Child("Piece" + (i + 1));
                piece.Template = WallPieceTemplates.PathOf(wall.Look);
                piece.Position = new Vector3(-length / 2f + step * (i + 0.5f), 0f, 0f);
                piece.Scale = new Vector3(step / WallPieceTemplates.PieceLength, 1f, 1f);
            }
            c.Free.BlockStroke(wall.From, wall.To, 2f);
        }
    }
}
