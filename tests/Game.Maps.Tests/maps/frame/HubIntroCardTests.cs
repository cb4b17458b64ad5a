/*
 * Opens each of four acts' hubs at task 0 of the act's first quest, lets the map run briefly, then
 * finds the intro card in the map's hierarchy and checks its canvas, backdrop and text.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace KeldraSaga.Game.Tests.maps.frame;

public sealed class HubIntroCardTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(KDConsts.QuestLocations.A1BASE, "Q1_01P", 1)]
    [InlineData(KDConsts.QuestLocations.A2BASE, "Q2_01P", 2)]
    [InlineData(KDConsts.QuestLocations.A3BASE, "Q3_01P", 3)]
    [InlineData(KDConsts.QuestLocations.A4BASE, "Q4_01P", 4)]
    public void AnActsFirstVisitToItsHubOpensOnACardNamingTheActOverABlackBackdrop(string hub, string firstQuest, int act)
    {
        var map = bed.At(hub, firstQuest, 0).Open();
        // The card is sampled two seconds in, so by then it must be showing and its text must have
        // reached full opacity.
        bed.Host.StepSeconds(2f);

        var card = map.gameObject.FindByName("Canvas_Intro")!;
        Assert.True(card.gameObject.activeInHierarchy);
        Assert.NotNull(card.GetComponent<Canvas>());
        // Single also fails on a second image.
        var backdrop = card.GetComponentsInChildren<Image>().Single();
        Assert.Equal(new Color(0f, 0f, 0f, 1f), backdrop.color);
        var line = card.FindByName("Text1")!.GetComponent<Text>()!;
        Assert.StartsWith(KLocationsRes.GetString("act_" + act), line.text);
        Assert.Equal(1f, line.color.a);
    }
}
