using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>What the panel tests set on the slot and read off the panels.</summary>
internal static class HudBed
{
    public static GameCardSpell Spell(KDConsts.SpellCardTypes type, int binding)
        => new(type) { ButtonBinding = binding, IsPassive = false, MagicCost = 0 };

    /// <summary>The slot's active task: a definition of the kind given, the quantity reached.</summary>
    public static QuestTaskStatus Task(KDConsts.QuestTaskTypes type, float timeLimit = 0f, int quantity = 0, int current = 0)
    {
        var task = new QuestTaskStatus
        {
            CurrentQuantity = current,
            Info = new QuestTaskInfo { TaskType = type, TimeLimit = timeLimit, ValueQuantity = quantity, ValueItemType = KDConsts.ItemCardTypes.None, TaskDescription = "Hold out" },
        };
        KDContext.Slot!.ActiveTask = task;
        return task;
    }

    /// <summary>The angle in degrees, counter-clockwise from the right, of a button seen from the attack button.</summary>
    public static float AngleFrom(TouchControl centre, TouchControl button)
    {
        var d = ((RectTransform)button.transform).anchoredPosition - ((RectTransform)centre.transform).anchoredPosition;
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return angle < 0f ? angle + 360f : angle;
    }

    public static float Width(Component c) => ((RectTransform)c.transform).sizeDelta.X;

    public static float Height(Component c) => ((RectTransform)c.transform).sizeDelta.Y;

    public static void Press(MapTestBed bed, string button)
    {
        Keldra.Engine.Input.VirtualInput.SetButton(button, true);
        bed.Host.Step();
        Keldra.Engine.Input.VirtualInput.SetButton(button, false);
        bed.Host.Step();
    }

    public static Vector2 Position(Component c) => ((RectTransform)c.transform).anchoredPosition;
}
