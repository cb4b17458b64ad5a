using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The groups of scripted allies: an object per group, and below it one <c>AllyQuestCharacter</c> per ally
/// ("&lt;type&gt;1", ...), with the key of its own name if it has one, and its stand-in figure "Placeholder" in the
/// ally's place, facing as described (the group object itself is not turned, so the allies' places read as on the map).
/// </summary>
internal static class AllyGroupBuilder
{
    public static void Build(MapBuildContext c)
    {
        LayoutObject holder = c.Group(MapBuildContext.QuestAlliesGroup);
        foreach (MapAllyGroup group in c.Description.AllyGroups)
        {
            LayoutObject node = holder.Child(group.Name);
            node.Position = group.At.Position;
            foreach (MapQuestAlly ally in group.Allies)
            {
                LayoutObject marker = node.Child(MapBuildContext.Numbered(node, ally.Type.ToString()));
                marker.Position = CharacterMarkers.Local(ally.At, group.At);
                marker.Rotation = new Vector3(0f, MapBuildContext.Yaw(ally.At.Facing), 0f);
                LayoutObject standIn = marker.Child(LevelClasses.Placeholder);
                standIn.Template = MarkerTemplates.Npc;
                standIn.AddComponent(LevelClasses.Placeholder);
                LayoutComponent character = marker.AddComponent(LevelClasses.AllyQuestCharacter).Set("AllyType", ally.Type).SetRef("Placeholder", standIn);
                if (ally.NameKey is { } nameKey)
                    character.Set("NameKey", nameKey);
                c.Free.Block(ally.At, 1.4f);
            }
            c.Free.Block(group.At, 2.5f);
            c.KeepRouteFromHero(group.At, 1.6f);
        }
    }
}
