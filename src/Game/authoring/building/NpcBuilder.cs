using System.Numerics;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>
/// The friendly characters' markers: an object named after the character carrying its behaviour, a stand-in
/// figure "Placeholder" (a <c>Placeholder</c>, invisible in play, until the character's own figure replaces it),
/// and what each kind looks for: the hero's and ally's places in front of merchants, trainers and the ally
/// board, the board's "Trigger" and hireable figures, a prisoner's "Trigger", "PickupEffect" and escape point.
/// </summary>
internal static class NpcBuilder
{
    public static void Build(MapBuildContext c)
    {
        LayoutObject group = c.Group(MapBuildContext.NpcsGroup);
        foreach (MapNpc npc in c.Description.Npcs)
        {
            LayoutObject parent = npc.Group is null ? group : group.Find(npc.Group) ?? group.Child(npc.Group);
            LayoutObject node = parent.Child(npc.Name);
            node.Position = npc.At.Position;
            node.Rotation = new Vector3(0f, MapBuildContext.Yaw(npc.At.Facing), 0f);
            if (npc.Kind != MapNpcKind.AllyBoard)
            {
                LayoutObject standIn = node.Child(LevelClasses.Placeholder);
                standIn.Template = MarkerTemplates.Npc;
                standIn.AddComponent(LevelClasses.Placeholder);
            }
            switch (npc.Kind)
            {
                case MapNpcKind.Talker:
                    node.AddComponent(LevelClasses.NpcSimpleController);
                    break;
                case MapNpcKind.Bystander:
                    node.AddComponent(LevelClasses.NpcFinalController);
                    break;
                case MapNpcKind.Merchant or MapNpcKind.Respec:
                    MapBuildContext.SphereTrigger(node, new Vector3(0f, 1f, 0.8f), 1.8f);
                    WithPlaces(node, node.AddComponent(npc.Kind == MapNpcKind.Merchant ? LevelClasses.NpcMerchantController : LevelClasses.NpcRespecController));
                    break;
                case MapNpcKind.AllyBoard:
                    AllyBoard(c, node, npc);
                    break;
                case MapNpcKind.Rescuable:
                    Rescuable(group, node, npc);
                    break;
            }
            c.Free.Block(npc.At, 2.2f);
            c.Free.Block(npc.At.Offset(2.4f), 1.6f);
            c.KeepRouteFromHero(npc.At.Offset(2.4f), 1.6f);
        }
    }

    private static void WithPlaces(LayoutObject node, LayoutComponent behaviour)
    {
        LayoutObject hero = MapBuildContext.CharacterPlace(node, LevelClasses.HeroPlaceholder, new Vector3(0f, 0f, 2.4f), 180f, false, MarkerTemplates.Arrival);
        LayoutObject ally = MapBuildContext.CharacterPlace(node, LevelClasses.AllyPlaceholder, new Vector3(1.5f, 0f, 3.1f), 180f, true, MarkerTemplates.Arrival);
        behaviour.SetRef(LevelClasses.HeroPlaceholder, hero).SetRef(LevelClasses.AllyPlaceholder, ally);
    }

    private static void AllyBoard(MapBuildContext c, LayoutObject node, MapNpc npc)
    {
        LayoutObject board = node.Child("Board");
        board.Template = BeaconTemplates.MercenaryBoard;
        LayoutObject trigger = node.Child("Trigger");
        MapBuildContext.SphereTrigger(trigger, new Vector3(0f, 1f, 1.4f), 1.6f);
        LayoutComponent behaviour = node.AddComponent(LevelClasses.NpcAlliesController).SetRef("trigger", trigger);
        WithPlaces(node, behaviour);
        var figures = new List<LayoutObject>();
        for (int i = 0; i < npc.Allies.Count; i++)
        {
            LayoutObject figure = node.Child("Ally_" + npc.Allies[i]);
            float side = i % 2 == 0 ? -1f : 1f;
            figure.Position = new Vector3(side * (2.2f + i / 2 * 1.2f), 0f, 0.6f + i / 2 * 0.4f);
            figure.Rotation = new Vector3(0f, MapBuildContext.Yaw(-side * 15f), 0f);
            figure.AddComponent(LevelClasses.NpcAllyController).Set("AllyType", npc.Allies[i]);
            LayoutObject standIn = figure.Child(LevelClasses.Placeholder);
            standIn.Template = MarkerTemplates.Npc;
            standIn.AddComponent(LevelClasses.Placeholder);
            figures.Add(figure);
        }
        behaviour.SetRefs("allies", figures);
        c.Free.Block(npc.At, 3.5f);
    }

    private static void Rescuable(LayoutObject group, LayoutObject node, MapNpc npc)
    {
        LayoutObject trigger = node.Child("Trigger");
        MapBuildContext.SphereTrigger(trigger, new Vector3(0f, 1f, 0f), 1.8f);
        node.Child("PickupEffect").Active = false;
        LayoutObject escape = group.Child(npc.Name + "Escape");
        escape.Position = (npc.EscapeTo ?? npc.At.Offset(-8f)).Position;
        node.AddComponent(LevelClasses.NpcRescuableController)
            .Set("QuestCounterId", npc.QuestCounterId)
            .Set("RunSpeed", 1f)
            .SetRef("EscapePoint", escape);
    }
}
