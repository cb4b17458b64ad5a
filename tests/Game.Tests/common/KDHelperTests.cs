using System.Globalization;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.common;

public class KDHelperTests
{
    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, "ch")]
    [InlineData(SystemLanguage.ChineseSimplified, "ch")]
    [InlineData(SystemLanguage.Italian, "it")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.Filipino, "ph")]
    [InlineData(SystemLanguage.Portuguese, "en")]
    [InlineData(SystemLanguage.Unknown, "en")]
    public void DeviceLanguageMapsToAGameLanguage(SystemLanguage device, string code)
    {
        Application.systemLanguage = device;
        Assert.Equal(code, KDHelper.GetApplicationLanguage());
        Application.systemLanguage = SystemLanguage.English;
    }

    [Theory]
    [InlineData("fil-PH", SystemLanguage.Filipino)]
    [InlineData("fil", SystemLanguage.Filipino)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    public void TheDeviceCultureNamesItsLanguage(string culture, SystemLanguage language)
    {
        Assert.Equal(language, Application.LanguageOf(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData(7, 5, 10)]
    [InlineData(10, 5, 10)]
    [InlineData(11, 5, 15)]
    public void RoundValueUpGoesToTheNextMultiple(int value, int round, int expected)
    {
        Assert.Equal(expected, KDHelper.RoundValueUp(value, round));
        Assert.Equal(expected, KDHelper.RoundValueUp((float)value, (float)round));
    }

    [Fact]
    public void RoundValueUpOfAFractionGoesUpToo() => Assert.Equal(10f, KDHelper.RoundValueUp(7.2f, 5f));

    [Fact]
    public void FormatValueGroupsThousandsInTheGamesLanguage()
    {
        var saved = (CultureInfo.CurrentCulture, TextCulture.Current);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            TextCulture.Current = "en";
            Assert.Equal("1,234,567", KDHelper.FormatValue(1234567));
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            TextCulture.Current = "de";
            Assert.Equal("1.234.567", KDHelper.FormatCost(1234567, true));
        }
        finally
        {
            (CultureInfo.CurrentCulture, TextCulture.Current) = saved;
        }
    }

    [Theory]
    [InlineData("{0} of {1}", "3 of 5")]
    [InlineData("broken {", "broken {")]
    [InlineData("needs {2}", "needs {2}")]
    public void FormatStringFallsBackToTheText(string text, string expected)
    {
        Assert.Equal(expected, KDHelper.FormatString(text, 3, 5));
    }

    [Fact]
    public void PointFarFromAnyMeshGivesUpAfterFifteenTriesAtTheCentreHeight()
    {
        using var host = new TestHost();
        KDGameContext.Seed(3);
        Assert.False(KDHelper.RandomPointInCircle(new Vector3(5, 2, 5), 3, out var point));

        // Each try draws an angle and a distance.
        var replay = new System.Random(3);
        for (var draw = 0; draw < 30; draw++)
            replay.NextDouble();
        Assert.Equal(replay.NextDouble(), KDGameContext.Rnd.NextDouble());
        Assert.Equal(2f, point.Y);
        Assert.InRange(Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(5, 5)), 0f, 3.0001f);
    }

    [Fact]
    public void PointOnTheBoundsLiesOnTheCircleAndZeroRadiusTriesTheCentre()
    {
        using var host = new TestHost();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0, 0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        Assert.True(NavMesh.BuildFromScene(new NavMeshBuildSettings { agentRadius = 0.4f, cellSize = 0.25f }));

        Assert.True(KDHelper.RandomPointOnCircleBounds(new Vector3(0, 1, 0), 4, out var edge));
        Assert.Equal(4f, new Vector2(edge.X, edge.Z).Length(), 3);
        Assert.True(KDHelper.RandomPointOnCircleBounds(new Vector3(1, 1, 1), 0, out var centre));
        Assert.Equal(1f, centre.X, 3);
        Assert.Equal(1f, centre.Y, 3);
        Assert.Equal(1f, centre.Z, 3);
    }
}
