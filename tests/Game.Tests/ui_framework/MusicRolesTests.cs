using System.Reflection;
using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>Every track has the role of the place it plays in, so a boss fight never sounds like a town.</summary>
public sealed class MusicRolesTests
{
    private static IEnumerable<string> Tracks() => typeof(KDConsts.Musics).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void EveryTrackHasARole()
        => Assert.DoesNotContain(Tracks(), track => !MusicRoles.Knows(track));

    [Theory]
    [InlineData(KDConsts.Musics.MainMenu, SoundVariety.Menu)]
    [InlineData(KDConsts.Musics.game_town2, SoundVariety.Town)]
    [InlineData(KDConsts.Musics.game_outdoor_forest_3, SoundVariety.Forest)]
    [InlineData(KDConsts.Musics.game_dark_4, SoundVariety.Dungeon)]
    [InlineData(KDConsts.Musics.game_boss_battle7, SoundVariety.Boss)]
    [InlineData(KDConsts.Musics.ActComplete, SoundVariety.Victory)]
    public void TracksPlayInTheirPlacesRole(string track, SoundVariety role) => Assert.Equal(role, MusicRoles.Of(track));
}
