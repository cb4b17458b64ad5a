using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// "GameScene/CONTROLS": the map's on-screen controls on a canvas of their own. The movement stick sits bottom
/// left; attack, roll and the eight spell buttons make a ring bottom right; the potions, the bag, the hero and
/// the pause sit along the edges. The mouse presses them like a finger; each holds its named control.
/// </summary>
public static class TouchControls
{
    public const string CanvasName = "CONTROLS";
    public const int SortOrder = 30;

    private static readonly Color Face = new(0.16f, 0.14f, 0.2f, 0.62f);
    private static readonly Color Ring = new(0.9f, 0.74f, 0.38f, 0.85f);

    public static GameObject Build()
    {
        var canvas = UIBuilder.Canvas(CanvasName, SortOrder);
        var root = UIBuilder.Stretch(UIBuilder.Rect(canvas.transform, "ActionsPanel"));
        var panel = root.gameObject.AddComponent<GameActionsPanel>();
        var rig = UIBuilder.Stretch(UIBuilder.Rect(root, "Controls"));
        rig.gameObject.AddComponent<TouchRig>();
        panel.controls = rig.gameObject;

        Stick(rig);
        var bottomRight = new Vector2(1f, 0f);
        panel.actionButtons.Add(Button(rig, "Attack", "ATK", bottomRight, new Vector2(-170f, 170f), 150f));
        panel.actionButtons.Add(Button(rig, "Roll", "ROLL", bottomRight, new Vector2(-60f, 330f), 96f));
        for (int n = 1; n <= 8; n++)
        {
            // Two arcs round the attack button, from its left up over its top: 1 to 4 near it, 5 to 8 beyond.
            bool outer = n > 4;
            float angle = MathF.PI * (1f - ((n - 1) % 4) / 3f * 0.5f);
            float reach = outer ? 310f : 190f;
            var offset = new Vector2(-170f + MathF.Cos(angle) * reach, 170f + MathF.Sin(angle) * reach);
            panel.actionButtons.Add(Button(rig, "Cast" + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture), bottomRight, offset, 84f));
        }
        panel.actionButtons.Add(Button(rig, GameActionsPanel.QuickHpButton, "HP", new Vector2(0f, 0f), new Vector2(330f, 90f), 84f));
        panel.actionButtons.Add(Button(rig, GameActionsPanel.QuickMpButton, "MP", new Vector2(0f, 0f), new Vector2(430f, 90f), 84f));
        panel.actionButtons.Add(Button(rig, GameActionsPanel.InventoryButton, "BAG", new Vector2(1f, 1f), new Vector2(-330f, -60f), 80f));
        Button(rig, GameActionsPanel.HeroManagementButton, "HERO", new Vector2(1f, 1f), new Vector2(-430f, -60f), 80f);
        Button(rig, GameActionsPanel.PauseButton, "II", new Vector2(1f, 1f), new Vector2(-530f, -60f), 80f);
        return canvas.gameObject;
    }

    private static void Stick(Transform rig)
    {
        var pad = UIBuilder.Rect(rig, "MoveStick");
        pad.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(190f, 190f), new Vector2(250f, 250f));
        var back = pad.gameObject.AddComponent<Image>();
        back.sprite = UISprites.Circle;
        back.color = Face;
        var knob = UIBuilder.Rect(pad, "Knob");
        knob.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var knobImage = knob.gameObject.AddComponent<Image>();
        knobImage.sprite = UISprites.Circle;
        knobImage.color = Ring;
        knobImage.raycastTarget = false;
        var stick = pad.gameObject.AddComponent<TouchStick>();
        stick.knob = knob;
        stick.movementRange = 90f;
    }

    private static TouchButton Button(Transform rig, string control, string caption, Vector2 anchor, Vector2 offset, float size)
    {
        var holder = UIBuilder.Rect(rig, control);
        holder.SetPlacement(anchor, anchor, offset, new Vector2(size, size));
        var face = holder.gameObject.AddComponent<Image>();
        face.sprite = UISprites.Circle;
        face.color = Face;
        var label = UIBuilder.Stretch(UIBuilder.Label(holder, "Caption", caption, (int)(size * 0.26f), TextAnchor.MiddleCenter));
        label.color = Ring;
        label.fontStyle = FontStyle.Bold;
        var button = holder.gameObject.AddComponent<TouchButton>();
        button.buttonName = control;
        return button;
    }
}
