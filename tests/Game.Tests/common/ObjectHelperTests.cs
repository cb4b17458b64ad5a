using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.common;

public class ObjectHelperTests
{
    private static JsonSampleRecord? Read(string json, bool setDefaults) => ObjectHelper<JsonSampleRecord>.JSonDeserialize(json, setDefaults);

    [Fact]
    public void WritesOneCompactLineWithDefaultsAndWithoutNulls()
    {
        var record = new JsonSampleRecord { Counter = 0, Flag = false, Name = null, Numbers = [], Ratio = 1f, Child = null };
        Assert.Equal(
            "{\"c\":0,\"f\":false,\"r\":\"C_Rare\",\"l\":[],\"d\":\"0001-01-01T00:00:00\",\"x\":1.0}",
            ObjectHelper<JsonSampleRecord>.JSonSerialize(record));
    }

    [Theory]
    [InlineData(KDConsts.EquipRarities.D_Heroic, "\"D_Heroic\"")]
    [InlineData((KDConsts.EquipRarities)42, "42")]
    public void EnumerationsAreWrittenByNameAndUndeclaredValuesAsNumbers(KDConsts.EquipRarities rarity, string expected)
    {
        var json = ObjectHelper<JsonSampleRecord>.JSonSerialize(new JsonSampleRecord { Rarity = rarity });
        Assert.Contains("\"r\":" + expected + ",", json);
    }

    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e20f, "1E+20")]
    public void FloatsUseTheShortestTextThatReadsBack(float value, string expected)
    {
        var json = ObjectHelper<JsonSampleRecord>.JSonSerialize(new JsonSampleRecord { Ratio = value });
        Assert.Contains("\"x\":" + expected + ",", json);
        Assert.Equal(value, Read(json, false)!.Ratio);
    }

    [Fact]
    public void KeepingDefaultsLeavesTheConstructorValueForSavedDefaults()
    {
        var json = ObjectHelper<JsonSampleRecord>.JSonSerialize(new JsonSampleRecord { Counter = 0, Flag = false, Name = "", Rarity = KDConsts.EquipRarities.A_Common });
        var back = Read(json, false)!;
        Assert.Equal(5, back.Counter);
        Assert.True(back.Flag);
        Assert.Equal("", back.Name);
        Assert.Equal(KDConsts.EquipRarities.A_Common, back.Rarity);
    }

    [Fact]
    public void ResettingDefaultsClearsAbsentMembersAtEveryDepth()
    {
        var back = Read("{\"c\":0,\"ch\":{\"t\":\"x\"}}", true)!;
        Assert.Equal(0, back.Counter);
        Assert.False(back.Flag);
        Assert.Null(back.Name);
        Assert.Null(back.Numbers);
        Assert.Equal(KDConsts.EquipRarities.A_Common, back.Rarity);
        Assert.Equal(0, back.Child!.Level);
        Assert.Equal("x", back.Child.Tag);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JsonNullKeepsTheConstructorValueInBothModes(bool setDefaults)
    {
        var back = Read("{\"n\":null,\"l\":null,\"ch\":null}", setDefaults)!;
        Assert.Equal("start", back.Name);
        Assert.Equal([1, 2], back.Numbers);
        Assert.Equal(3, back.Child!.Level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavedArrayIsAppendedToTheConstructorList(bool setDefaults)
    {
        Assert.Equal([1, 2, 7, 8, 9], Read("{\"l\":[7,8,9]}", setDefaults)!.Numbers);
    }

    [Theory]
    [InlineData("{\"zz\":[1,{\"a\":2}],\"$type\":\"System.IO.File\",\"$id\":\"1\"}")]
    [InlineData("{\"c\":null,\"f\":null,\"n\":null,\"l\":null,\"ch\":null}")]
    [InlineData("{}")]
    public void UnknownKeysAndNullsLeaveAFreshRecord(string json)
    {
        var back = Read(json, false)!;
        Assert.Equal(ObjectHelper<JsonSampleRecord>.JSonSerialize(new JsonSampleRecord()), ObjectHelper<JsonSampleRecord>.JSonSerialize(back));
    }

    [Theory]
    [InlineData("\"D_Heroic\"")]
    [InlineData("\"d_heroic\"")]
    [InlineData("\"D_HEROIC\"")]
    [InlineData("3")]
    public void EnumerationsReadInAnyCaseOrByNumber(string stored)
    {
        Assert.Equal(KDConsts.EquipRarities.D_Heroic, Read("{\"r\":" + stored + "}", false)!.Rarity);
    }

    [Theory]
    [InlineData("{\"r\":\"Mythic\"}")]
    [InlineData("{\"c\":1,\"n\":\"tru")]
    [InlineData("{\"c\":1} {\"c\":2}")]
    [InlineData("{\"c\":\"many\"}")]
    [InlineData("[1,2]")]
    public void BadTextFailsTheWholeRead(string json)
    {
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Read(json, false));
    }

    [Theory]
    [InlineData("3.0", 3)]
    [InlineData("3", 3)]
    [InlineData("-7.00", -7)]
    [InlineData("3e2", 300)]
    [InlineData("\"12\"", 12)]
    [InlineData("\"4.0\"", 4)]
    public void AWholeValuedNumberReadsIntoAnIntegerMember(string stored, int expected)
    {
        Assert.Equal(expected, Read("{\"c\":" + stored + "}", false)!.Counter);
        Assert.Equal(expected, Read("{\"c\":" + stored + "}", true)!.Counter);
        Assert.Equal(expected, ObjectHelper<JsonListsRecord>.JSonDeserialize("{\"b\":" + stored + "}")!.Big);
    }

    [Theory]
    [InlineData("{\"c\":3.5}")]
    [InlineData("{\"c\":\"3.5\"}")]
    [InlineData("{\"c\":1e30}")]
    [InlineData("{\"c\":2147483648}")]
    [InlineData("{\"c\":99999999999999999999999}")]
    [InlineData("{\"c\":true}")]
    [InlineData("{\"c\":NaN}")]
    [InlineData("{\"c\":Infinity}")]
    [InlineData("{\"c\":[1]}")]
    public void AFractionOrAnOutOfRangeNumberInAnIntegerMemberStillFailsTheRead(string json)
    {
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => Read(json, false));
    }

    [Fact]
    public void AZeroWrittenWithAFractionIsSkippedLikeAnyZeroWhenDefaultsAreKept()
    {
        Assert.Equal(5, Read("{\"c\":0.0}", false)!.Counter);
        Assert.Equal(0, Read("{\"c\":0.0}", true)!.Counter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NullEntriesOfListsAreDroppedAtEveryDepthUnlessTheListAllowsThem(bool setDefaults)
    {
        var json = "{\"k\":[null,{\"lv\":1},null],\"s\":[\"a\",null,\"b\"],\"p\":[null,{\"lv\":2}],"
            + "\"in\":{\"k\":[null],\"s\":[null,\"c\"],\"p\":[]}}";

        var read = ObjectHelper<JsonListsRecord>.JSonDeserialize(json, setDefaults)!;

        Assert.Equal([1], read.Children.Select(c => c.Level));
        Assert.Equal(["a", "b"], read.Codes);
        Assert.Equal(2, read.Places.Count);
        Assert.Null(read.Places[0]);
        Assert.Empty(read.Inner!.Children);
        Assert.Equal(["c"], read.Inner.Codes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("null")]
    [InlineData(null)]
    public void EmptyTextOrNullGivesNoRecord(string? json)
    {
        Assert.Null(ObjectHelper<JsonSampleRecord>.JSonDeserialize(json, true));
    }

    [Fact]
    public void DateWithAnOffsetReadsAsTheSameInstantInLocalTime()
    {
        var back = Read("{\"d\":\"2025-03-01T18:04:05.1234567+01:00\"}", false)!;
        Assert.Equal(DateTimeKind.Local, back.When.Kind);
        Assert.Equal(new DateTime(2025, 3, 1, 17, 4, 5, DateTimeKind.Utc).AddTicks(1234567), back.When.ToUniversalTime());
    }

    [Fact]
    public void LocalDateIsWrittenWithTheLocalOffsetAndTrimmedFraction()
    {
        var when = new DateTime(2025, 3, 1, 18, 4, 5, DateTimeKind.Local).AddTicks(1_200_000);
        var offset = TimeZoneInfo.Local.GetUtcOffset(when);
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var json = ObjectHelper<JsonSampleRecord>.JSonSerialize(new JsonSampleRecord { When = when });
        Assert.Contains($"\"d\":\"2025-03-01T18:04:05.12{sign}{offset:hh\\:mm}\"", json);
        Assert.Equal(when, Read(json, false)!.When);
    }

    [Fact]
    public void StringThatLooksLikeADateStaysText()
    {
        Assert.Equal("2025-03-01T18:04:05+01:00", Read("{\"n\":\"2025-03-01T18:04:05+01:00\"}", false)!.Name);
    }

    [Fact]
    public void NonAsciiIsWrittenAsItIsAndLineSeparatorsEscaped()
    {
        var json = ObjectHelper<JsonSampleRecord>.JSonSerialize(new JsonSampleRecord { Name = "Алёна 龍\u2028\"" });
        Assert.Contains("\"n\":\"Алёна 龍\\u2028\\\"\"", json);
        Assert.Equal("Алёна 龍\u2028\"", Read(json, false)!.Name);
    }

    [Fact]
    public void ReferenceBackUpTheTreeIsLeftOut()
    {
        var record = new JsonSampleRecord();
        record.Parent = record;
        var json = ObjectHelper<JsonSampleRecord>.JSonSerialize(record);
        Assert.DoesNotContain("\"up\"", json);
    }

    [Fact]
    public void NestedRecordEqualToAnOuterOneIsStillWritten()
    {
        var outer = new JsonIdRecord { Id = 4, Level = 1, Inner = new JsonIdRecord { Id = 4, Level = 9 } };
        var json = ObjectHelper<JsonIdRecord>.JSonSerialize(outer);
        Assert.Equal("{\"id\":4,\"lv\":1,\"in\":{\"id\":4,\"lv\":9}}", json);
        outer.Inner.Inner = outer;
        Assert.Equal("{\"id\":4,\"lv\":1,\"in\":{\"id\":4,\"lv\":9}}", ObjectHelper<JsonIdRecord>.JSonSerialize(outer));
    }

    [Fact]
    public void CloneCopiesSavedMembersOnlyAndSharesNothing()
    {
        var source = new JsonSampleRecord { Counter = 12, RunTime = 100, Child = new JsonSampleChild { Level = 8 } };
        var copy = ObjectHelper<JsonSampleRecord>.Clone(source)!;
        Assert.Equal(12, copy.Counter);
        Assert.Equal(9, copy.RunTime);
        Assert.Equal(8, copy.Child!.Level);
        Assert.NotSame(source.Child, copy.Child);
        Assert.Equal([1, 2, 1, 2], copy.Numbers);
        Assert.Null(ObjectHelper<JsonSampleRecord>.JSonClone(null));
    }

    [Fact]
    public void StreamReadAppliesNullsAndDefaults()
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes("{\"c\":0,\"n\":null}"));
        var back = ObjectHelper<JsonSampleRecord>.JSonDeserialize(stream)!;
        Assert.Equal(0, back.Counter);
        Assert.Null(back.Name);
    }

    [Fact]
    public void PropertyAccessByNameIgnoresUnknownNamesAndNullEntities()
    {
        var holder = new List<int> { 4 };
        Assert.Equal(1, ObjectHelper<List<int>>.GetObjectProperty(holder, "Count"));
        Assert.Null(ObjectHelper<List<int>>.GetObjectProperty(holder, "count"));
        Assert.Null(ObjectHelper<List<int>>.GetObjectProperty(null, "Count"));
        ObjectHelper<List<int>>.SetObjectProperty(holder, "Capacity", 64);
        ObjectHelper<List<int>>.SetObjectProperty(holder, "NoSuch", 1);
        Assert.Equal(64, holder.Capacity);
    }
}
