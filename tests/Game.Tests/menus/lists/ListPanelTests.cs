using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.menus.lists;

public sealed class ListPanelTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<(SaveSlotInfo? Item, int Index)> selections = [];
    private readonly SavedSlotsListPanel slots;

    public ListPanelTests()
    {
        MenuScenes.Register();
        KDContext.CurrentCulture = "en";
        KDContext.CultureChanged();
        var panel = new GameObject("SavedSlotsList");
        panel.AddComponent<RectTransform>();
        slots = panel.AddComponent<SavedSlotsListPanel>();
        slots.GridItems = UIBuilder.Rect(panel.transform, "Grid");
        slots.ItemIconPrefab = Resources.Load<GameObject>(SavedSlotRowTemplate.Path);
        slots.OnItemSelected += (item, index) => selections.Add((item, index));
    }

    public void Dispose()
    {
        host.Dispose();
        KDContext.CurrentCulture = null;
        KDContext.CultureChanged();
    }

    private static SaveSlotInfo Slot(string name, int difficulty = KDConsts.GameDifficulties.NORMAL, int level = 1)
        => new() { SlotId = name, Hero = new Hero { Name = name, CharLevel = level }, GameDifficulty = difficulty, SaveTime = new DateTime(2025, 3, 4, 18, 30, 0) };

    private bool[] Highlights() => slots.Rows.Select(r => r.imgHolderSelected!.gameObject.activeSelf).ToArray();

    [Fact]
    public void RowsFollowTheItemsStartUnselectedAndASelectionHighlightsExactlyOneRow()
    {
        var items = new List<SaveSlotInfo> { Slot("Aja", level: 3), Slot("Don"), Slot("Sota") };
        slots.SetItems(items);

        Assert.Equal([0, 1, 2], slots.Rows.Select(r => r.ItemIdx));
        Assert.Equal(["Aja", "Don", "Sota"], slots.Rows.Select(r => r.txtHeroName!.text));
        Assert.Equal("Level 3", slots.Rows[0].txtHeroLevel!.text);
        Assert.Same(items, slots.Items);
        Assert.Equal([false, false, false], Highlights());
        Assert.Equal(-1, slots.GetSelectedIndex());
        Assert.Empty(selections);

        Assert.True(slots.SelectFirstItem());
        Assert.Equal([(items[0], 0)], selections);
        Assert.Equal([true, false, false], Highlights());

        slots.Rows[2].OnButtonClick();
        slots.Rows[2].OnButtonClick();
        Assert.Equal([false, false, true], Highlights());
        Assert.Equal([(items[0], 0), (items[2], 2), (items[2], 2)], selections);
        Assert.Equal(2, slots.GetSelectedIndex());
    }

    [Fact]
    public void AnEmptyListAndAMissingListBothReportTheEmptySelection()
    {
        slots.SetItems([]);
        Assert.Empty(slots.Rows);
        Assert.False(slots.SelectFirstItem());

        slots.SetItems([Slot("Aja")]);
        host.Step();
        using (var log = new LogCapture())
        {
            slots.SetItems(null);
            Assert.Contains(log.Lines, l => l.Type == LogType.Exception);
        }
        host.Step();
        Assert.Equal(0, slots.GridItems!.childCount);
        Assert.False(slots.SelectFirstItem());

        Assert.Equal([(null, -1), (null, -1)], selections);
    }

    [Fact]
    public void TwoRebuildsInOneFrameLeaveOnlyTheSecondRowsOnceTheFrameEnds()
    {
        slots.SetItems([Slot("Aja"), Slot("Don")]);
        host.Step();
        slots.SetItems([Slot("Sota")]);
        slots.SetItems([Slot("Dra"), Slot("Venli"), Slot("Hacas")]);
        host.Step();

        var shown = Enumerable.Range(0, slots.GridItems!.childCount).Select(i => slots.GridItems.GetChild(i).GetComponent<SavedSlotsListItem>()!.txtHeroName!.text);
        Assert.Equal(["Dra", "Venli", "Hacas"], shown);
        Assert.Equal(3, slots.Rows.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void SelectingOutsideTheListAnswersFalseAndReportsNothing(int index)
    {
        Assert.False(slots.SelectItemAtIndex(0));
        slots.SetItems([Slot("Aja"), Slot("Don")]);

        Assert.False(slots.SelectItemAtIndex(index));
        Assert.True(slots.SelectItemAtIndex(1));
        Assert.Equal([1], selections.Select(s => s.Index));
    }

    [Theory]
    [InlineData(KDConsts.GameDifficulties.NORMAL, "NORMAL", "6EC15F")]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, "HARDCORE", "F16131")]
    [InlineData(KDConsts.GameDifficulties.NIGHTMARE, "NIGHTMARE", "FB2FDD")]
    [InlineData(KDConsts.GameDifficulties.EASY, "EASY", "1EE2E4")]
    [InlineData(7, "NORMAL", "6EC15F")]
    public void ASlotShowsItsDifficultyUpperCasedInTheDifficultysColour(int difficulty, string shown, string colour)
    {
        slots.SetItems([Slot("Aja", difficulty)]);
        var label = slots.Rows[0].txtDifficulty!;

        Assert.Equal(shown, label.text);
        Assert.Equal(colour, ColorUtility.ToHtmlStringRGB(label.color));
        Assert.True(label.gameObject.activeSelf);
    }

    [Fact]
    public void TheQuestListShowsTitleActAndKindAndSelectsByIndex()
    {
        Resources.Register(QuestRowPath, BuildQuestRow);
        var list = new GameObject("Quests").AddComponent<QuestListPanel>();
        list.GridItems = UIBuilder.Rect(list.transform, "Grid");
        list.ItemPrefab = Resources.Load<GameObject>(QuestRowPath);
        var quests = new List<QuestInfo>
        {
            new() { Id = "Q1_01P", QuestTitle = "The Herald", ActNumber = 1, QuestType = KDConsts.QuestTypes.Primary },
            new() { Id = "Q2_04F", QuestTitle = "Pit Fight", ActNumber = 2, QuestType = KDConsts.QuestTypes.Fight },
        };

        list.SetItems(quests);

        Assert.Equal(["Main quest", "Side quest"], list.Rows.Select(r => r.txtQuestType!.text));
        Assert.Equal(["Act 1", "Act 2"], list.Rows.Select(r => r.txtAct!.text));
        Assert.Equal("Pit Fight", list.Rows[1].txtQuestTitle!.text);
        Assert.True(list.SelectItemAtIndex(1));
        Assert.Equal(1, list.GetSelectedIndex());
        Assert.Equal([false, true], list.Rows.Select(r => r.imgSelected!.gameObject.activeSelf));
    }

    private const string QuestRowPath = "Tests/QuestRow";

    private static GameObject BuildQuestRow()
    {
        var row = new GameObject("QuestRow");
        row.AddComponent<RectTransform>();
        var panel = row.AddComponent<QuestListItemPanel>();
        panel.txtQuestTitle = UIBuilder.Label(row.transform, "Title", "");
        panel.txtAct = UIBuilder.Label(row.transform, "Act", "");
        panel.txtQuestType = UIBuilder.Label(row.transform, "Type", "");
        panel.imgSelected = UIBuilder.Panel(row.transform, "Selected", Color.white);
        return row;
    }
}
