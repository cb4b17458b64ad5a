/*
 * Checks where the save notice sits on a map opened by MapTestBed. One test puts a dialogue under
 * the map, switches its canvas on and off and compares screen areas; the other fills the action
 * panel with spells and looks for overlaps with the buttons. Both step the host for 0.2 seconds
 * after a change, so the layout settles before it is measured. Area turns every RectTransform into
 * a world rectangle, which makes items from differently scaled canvases comparable.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Panels;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>The "Progress saved" notice keeps clear of a dialogue's speech panel, and goes back once it closes.</summary>
public sealed class SaveNoticePlacementTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(DialoguesEngine.TemplatePath, 1f)]
    [InlineData(DialoguesCutscene.TemplatePath, 1f)]
    [InlineData(DialoguesEngine.TemplatePath, 1.5f)]
    [InlineData(DialoguesCutscene.TemplatePath, 1.5f)]
    public void The_notice_stands_above_a_shown_speech_panel_and_returns_when_it_hides(string player, float dialogueZoom)
    {
        var map = bed.Open();
        var dialogue = Keldra.Engine.Core.Object.Instantiate(Resources.Load<GameObject>(player)!, map.transform);
        // Inactive children are searched too, because the dialogue's canvas stays hidden until the
        // test switches it on.
        var canvas = dialogue.GetComponentsInChildren<Canvas>(true)[0].gameObject;
        // A dialogue canvas matched to the screen otherwise than the notice's (a screen not of the reference's shape) draws its panel larger.
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // 1 leaves the resolution alone; 1.5 cuts it to two thirds.
        scaler.referenceResolution /= dialogueZoom;
        var speech = dialogue.GetComponentInChildren<SpeechPanel>(true)!.GetComponent<RectTransform>()!;

        map.DisplayGameSavedNotification();
        var notice = map.GetComponentInChildren<GameSaveNotificationPanel>(true)!.GetComponent<RectTransform>()!;
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(SaveNoticePlacement.Resting, notice.anchoredPosition.Y);

        canvas.SetActive(true);
        bed.Host.StepSeconds(0.2f);
        Rect panel = Area(speech), shown = Area(notice);
        // Y grows upwards, so the notice's lowest edge has to lie over the panel's highest one.
        Assert.True(shown.yMin > panel.yMax, $"the notice's foot {shown.yMin} is under the speech panel's top {panel.yMax}");
        Assert.False(shown.Overlaps(panel));

        canvas.SetActive(false);
        bed.Host.StepSeconds(0.2f);
        Assert.Equal(SaveNoticePlacement.Resting, notice.anchoredPosition.Y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_notice_at_rest_touches_none_of_the_on_screen_buttons(int spells)
    {
        var map = bed.Open();
        // Values of zero and below are dropped before the count is taken; 0 spells gives an empty
        // list.
        var kinds = Enum.GetValues<KDConsts.SpellCardTypes>().Where(t => (int)t > 0).Take(spells);
        // Bindings start at 1, so four spells take buttons 1 to 4.
        KDContext.Hero!.Spells = [.. kinds.Select((t, i) => new GameCardSpell(t) { ButtonBinding = i + 1, IsPassive = false })];
        map.actionsPanel!.UpdateUI();
        map.DisplayGameSavedNotification();
        bed.Host.StepSeconds(0.2f);
        var notice = Area(map.GetComponentInChildren<GameSaveNotificationPanel>(true)!.GetComponent<RectTransform>()!);

        var buttons = map.GetComponentsInChildren<TouchButton>(false);
        // Without a button in the list the loop below would pass having checked nothing.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
            Assert.False(notice.Overlaps(Area(button.GetComponent<RectTransform>()!)), "the notice covers " + button.name);
    }

    private static Rect Area(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right, which is enough for an upright
        // rectangle.
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }
}
