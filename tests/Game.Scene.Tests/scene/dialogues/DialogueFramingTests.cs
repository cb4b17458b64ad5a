using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.scene.dialogues;

/// <summary>
/// A dialogue's camera on its speaker, the hero standing before him as a spoken task places him: both heads show
/// above the speech panel at the screen's foot, side by side, so neither the panel nor the hero hides the other.
/// </summary>
public sealed class DialogueFramingTests
{
    [Fact]
    public void The_speaker_and_the_hero_before_him_both_show_above_the_speech_panel()
    {
        using var host = new TestHost();
        var speaker = new GameObject("Speaker");
        var camera = new GameObject("DialogueCamera").AddComponent<Camera>();
        var hero = new Vector3(0f, 0f, TaskDialogueBuilder.HeroDistance);

        DialogueCameraPlacement.PlaceCameraOnChar(camera, speaker);

        Vector3 speakerHead = camera.WorldToScreenPoint(new Vector3(0f, 1.7f, 0f));
        Vector3 heroHead = camera.WorldToScreenPoint(hero + new Vector3(0f, 1.7f, 0f));
        Vector3 heroChest = camera.WorldToScreenPoint(hero + new Vector3(0f, 1.2f, 0f));
        float panelTop = DialogueTemplates.SpeechPanelTopShare * camera.pixelHeight;
        foreach (var (point, what) in new[] { (speakerHead, "the speaker's head"), (heroHead, "the hero's head"), (heroChest, "the hero's chest") })
        {
            Assert.True(point.Z > 0f, what + " is behind the camera");
            Assert.InRange(point.X, 0f, camera.pixelWidth);
            Assert.True(point.Y > panelTop && point.Y < camera.pixelHeight, $"{what} stands at {point.Y} of {camera.pixelHeight}, the panel's top at {panelTop}");
        }
        Assert.True(MathF.Abs(heroHead.X - speakerHead.X) > camera.pixelWidth * 0.08f, "the hero's head stands before the speaker's face");
    }
}
