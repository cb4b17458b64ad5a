using System.Reflection;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.common;

public class QuestCodesTests
{
    private static IEnumerable<FieldInfo> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy).Where(f => f.IsLiteral);

    [Fact]
    public void EveryQuestHasAUniqueSequenceFromOneToSixty()
    {
        var ids = Constants(typeof(KDConsts.Quests)).Where(f => f.FieldType == typeof(string)).ToList();
        Assert.Equal(60, ids.Count);
        var sequences = ids.Select(f =>
        {
            Assert.Equal(f.Name, f.GetRawConstantValue());
            return (int)typeof(KDConsts.Quests).GetField(f.Name + "Seq")!.GetRawConstantValue()!;
        }).OrderBy(s => s);
        Assert.Equal(Enumerable.Range(1, 60), sequences);
    }

    [Fact]
    public void EveryQuestHasATaskGroupWithIdsCountedFromZero()
    {
        var quests = Constants(typeof(KDConsts.Quests)).Where(f => f.FieldType == typeof(string)).Select(f => f.Name);
        foreach (var quest in quests)
        {
            var group = typeof(KDConsts.Quests).GetNestedType(quest + "_Tasks");
            Assert.NotNull(group);
            var codes = Constants(group!).Where(f => f.FieldType == typeof(string)).ToList();
            Assert.All(codes, c => Assert.Equal(c.Name, c.GetRawConstantValue()));
            var ids = codes.Select(c => (int)group!.GetField(c.Name + "Id", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetRawConstantValue()!).OrderBy(i => i);
            Assert.Equal(Enumerable.Range(0, codes.Count), ids);
        }
    }

    [Theory]
    [InlineData("Q1_01P_Tasks.KillSpiderId", KDConsts.Quests.Q1_01P_Tasks.KillSpiderId, 4)]
    [InlineData("Q3_02P_Tasks.TalkToVillagersId", KDConsts.Quests.Q3_02P_Tasks.TalkToVillagersId, 0)]
    [InlineData("Q1_03P_Tasks.KIllGhostId", KDConsts.Quests.Q1_03P_Tasks.KIllGhostId, 4)]
    [InlineData("Q4_04P_Tasks.DialogueFinalId", KDConsts.Quests.Q4_04P_Tasks.DialogueFinalId, 26)]
    [InlineData("Q3_09H_Tasks.StartId", KDConsts.Quests.Q3_09H_Tasks.StartId, 0)]
    [InlineData("Q2_06F_Tasks.Fight3Id", KDConsts.Quests.Q2_06F_Tasks.Fight3Id, 1)]
    [InlineData("Q3_15M_Tasks.RewardId", KDConsts.Quests.Q3_15M_Tasks.RewardId, 3)]
    [InlineData("Q5_15T_Tasks.ExitId", KDConsts.Quests.Q5_15T_Tasks.ExitId, 1)]
    [InlineData("Q1_03SSeq", KDConsts.Quests.Q1_03SSeq, 4)]
    [InlineData("Q1_03PSeq", KDConsts.Quests.Q1_03PSeq, 5)]
    [InlineData("Q4_05FSeq", KDConsts.Quests.Q4_05FSeq, 41)]
    [InlineData("Q4_01PSeq", KDConsts.Quests.Q4_01PSeq, 42)]
    public void StoredTaskIdsAndSequencesKeepTheirNumbers(string code, int actual, int expected)
    {
        Assert.True(expected == actual, $"{code} is {actual}, expected {expected}");
    }

    [Fact]
    public void LocationIdsAreTheirOwnNames()
    {
        var locations = Constants(typeof(KDConsts.QuestLocations)).ToList();
        Assert.Equal(60, locations.Count);
        Assert.All(locations, l => Assert.Equal(l.Name, l.GetRawConstantValue()));
    }
}
