using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;

namespace KeldraSaga.Game.Tests.context.Slots;

public sealed class HeroServicesTests : IDisposable
{
    private readonly SlotScope scope = new();

    public HeroServicesTests() => SlotScope.NewConfirmedGame();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(KDConsts.GameDifficulties.NIGHTMARE, 1005, 804)]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, 25, 23)]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, 35, 31)]
    [InlineData(KDConsts.GameDifficulties.HARDCORE, 15, 13)]
    [InlineData(KDConsts.GameDifficulties.NORMAL, 1005, 1005)]
    [InlineData(KDConsts.GameDifficulties.EASY, 1005, 1005)]
    public void AGameOverTakesItsShareOfGoldAndOfTheLevelsExperience(int difficulty, int gold, int goldLeft)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        slot.GameDifficulty = difficulty;
        slot.PlayerGold = gold;
        hero.CurrentXP = hero.StartLevelRequiredXP + 50;
        hero.HPCurrent = 1;
        long xpLost = difficulty == KDConsts.GameDifficulties.NIGHTMARE ? 10 : difficulty == KDConsts.GameDifficulties.HARDCORE ? 5 : 0;

        Assert.True(KDContext.SaveGameOver());

        Assert.Equal(goldLeft, slot.PlayerGold);
        Assert.Equal(hero.StartLevelRequiredXP + 50 - xpLost, hero.CurrentXP);
        Assert.Equal(hero.GetMaxHealthPoints(), hero.HPCurrent);
    }

    [Theory]
    [InlineData(0, KDConsts.GameDifficulties.NORMAL, 10)]
    [InlineData(1, KDConsts.GameDifficulties.HARDCORE, 20)]
    [InlineData(2, KDConsts.GameDifficulties.EASY, 15)]
    [InlineData(3, KDConsts.GameDifficulties.HARDCORE, 30)]
    [InlineData(3, KDConsts.GameDifficulties.NIGHTMARE, 20)]
    [InlineData(4, KDConsts.GameDifficulties.HARDCORE, 35)]
    [InlineData(5, KDConsts.GameDifficulties.NORMAL, 30)]
    [InlineData(5, KDConsts.GameDifficulties.HARDCORE, 40)]
    public void TheReviveCostFollowsActAndDifficulty(int act, int difficulty, int cost)
    {
        KDContext.Slot!.ActiveAct = new ActStatus { ActNumber = act };
        KDContext.Slot.GameDifficulty = difficulty;
        Assert.Equal(cost, KDContext.GetReviveIthralsCost());
    }

    [Fact]
    public void IdentifyingChargesClampAtZeroAndStillIdentify()
    {
        var slot = KDContext.Slot!;
        var card = new GameCardEquipment(KDConsts.EquipCardTypes.Sword01, KDConsts.EquipRarities.E_Legendary, 0, true);
        slot.Equipments!.Add(card);
        slot.PlayerIthrals = 3;
        slot.PlayerGold = 1;

        KDContext.IdentifyEquipment(card);

        Assert.False(card.IsUnidentified);
        Assert.Equal(0, slot.PlayerIthrals);
        Assert.Equal(0, slot.PlayerGold);
    }

    [Fact]
    public void SocketsMoveGemsOnlyBetweenTheirOwnersAndChargeTheGemsPrice()
    {
        var slot = KDContext.Slot!;
        var card = slot.Equipments![0];
        var gem = new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.lifeV, Level = 3, Value = 10 };
        card.Suffixes!.Add(gem);
        slot.PlayerIthrals = 10;
        slot.PlayerGold = 20000;

        Assert.False(KDContext.ExtractAffix(slot.Equipments[1], gem));
        Assert.Equal(10, slot.PlayerIthrals);
        Assert.True(KDContext.ExtractAffix(card, gem));
        Assert.Equal(7, slot.PlayerIthrals);
        Assert.Contains(gem, slot.Affixes!);

        Assert.True(KDContext.EnchantAffix(slot.Equipments[1], gem));
        Assert.Equal(10000, slot.PlayerGold);
        Assert.False(KDContext.EnchantAffix(card, gem));
        Assert.Equal(10000, slot.PlayerGold);
    }

    [Theory]
    [InlineData(1, KDConsts.GameRespecResults.StatsAndSkills, 0)]
    [InlineData(2, KDConsts.GameRespecResults.Stats, 5)]
    [InlineData(4, KDConsts.GameRespecResults.StatsAndSkills, 15)]
    [InlineData(4, KDConsts.GameRespecResults.Skills, 10)]
    public void ARespecChargesByActAndReturnsThePoints(int act, KDConsts.GameRespecResults kind, int cost)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        slot.ActiveAct = new ActStatus { ActNumber = act };
        slot.PlayerIthrals = 12;
        int userPoints = hero.Stats.UserStr + hero.Stats.UserDex + hero.Stats.UserInt + hero.Stats.UserCon;
        int spellLevels = hero.Spells.Sum(s => s.SpellLevel);

        KDContext.RespecHero(kind);

        Assert.Equal(Math.Max(0, 12 - cost), slot.PlayerIthrals);
        bool stats = kind != KDConsts.GameRespecResults.Skills;
        bool skills = kind != KDConsts.GameRespecResults.Stats;
        Assert.Equal(stats ? userPoints : 0, hero.AvailableStatsPoints);
        Assert.Equal(skills ? spellLevels : 0, hero.AvailableSpellPoints);
        Assert.Equal(skills, hero.Spells.Count == 0);
    }

    [Fact]
    public void ASoldWornCardComesOffTheHeroEvenAsAnotherCopy()
    {
        var slot = KDContext.Slot!;
        var worn = slot.Hero!.EquipmentSlots.Get(KDConsts.EquipSlots.Body)!;
        var copy = ObjectHelper<GameCardEquipment>.JSonClone(worn)!;
        copy.Init();
        slot.Hero.EquipmentSlots.Set(KDConsts.EquipSlots.Body, copy);
        int gold = slot.PlayerGold;

        KDContext.SellEquipment(worn);

        Assert.Null(slot.Hero.EquipmentSlots.Get(KDConsts.EquipSlots.Body));
        Assert.DoesNotContain(worn, slot.Equipments!);
        Assert.Equal(gold + worn.SellCost, slot.PlayerGold);
        KDContext.BuyBackEquipment(worn);
        Assert.Equal(gold, slot.PlayerGold);
    }

    [Fact]
    public void AHiredTypeComesBackForFreeWithASecondRecord()
    {
        var slot = KDContext.Slot!;
        slot.PlayerGold = 1000;
        var ally = new Vantor.KeldraARPG1.Domain.Chars.Ally(KDConsts.AllyTypes.wizard1, 3) { HireGoldCost = 300 };
        KDContext.HireAllyAndActivate(ally);
        KDContext.HireAllyAndActivate(ally);
        Assert.Equal(700, slot.PlayerGold);
        Assert.Equal(2, slot.HiredAllies!.Count);
        Assert.Same(ally, slot.Ally);
    }

    [Theory]
    [InlineData(600, 2, 0, 40, 3, 120, 70, 55, 12535)]
    [InlineData(1100, 51, 2, 0, 0, 10, 20, 50, 0)]
    [InlineData(1099.9, 0, 3, 0, 0, 0, 0, 1, 1010)]
    [InlineData(-30, 0, 1, 0, 0, 0, 0, 1, 12500)]
    public void TheActFiveScoreAddsItsSevenParts(double seconds, int consumables, int revives, int enemies, int leaders,
        int heroHits, int enemyHits, int level, int score)
    {
        var stats = new Act5Stats
        {
            TimeStartTicks = 1_000_000_000, TimeEndTicks = 1_000_000_000 + (long)(seconds * TimeSpan.TicksPerSecond),
            ConsumablesUsed = consumables, ReviveCount = revives, EnemiesKilled = enemies, LeadersKilled = leaders,
            HeroDealtHits = heroHits, EnemyDealtHits = enemyHits, HeroLevel = level,
        };
        Assert.Equal(score, KDContext.A5CalculateScore(new KDConsts.TaskCompletedResult { A5Stats = stats }));
        Assert.Equal(0, KDContext.A5CalculateScore(new KDConsts.TaskCompletedResult()));
    }

    [Fact]
    public void TeleportScrollAndTheHubsSlotTeleportSaveWithTheirTypes()
    {
        var slot = KDContext.Slot!;
        KDContext.BeginNewAct(Vantor.KeldraARPG1.Engine.QuestsHelper.GetActInfo(1));
        KDContext.TeleportHeroBackToBase(true, "A1O1", new System.Numerics.Vector3(1, 2, 3));
        Assert.Equal(KDConsts.QuestLocations.A1BASE, slot.LocationId);
        Assert.Equal(3f, slot.Teleport!.PosZ);

        KDContext.UseTeleport("A1O1", true);
        Assert.Equal(KDConsts.SlotSaveTypes.TeleportToCustomPosition, slot.SaveType);
        Assert.NotNull(slot.Teleport);
        KDContext.UseTeleport("A1O2", false);
        Assert.Equal(KDConsts.SlotSaveTypes.TaskCompleted, slot.SaveType);
        Assert.NotNull(slot.Teleport);
    }
}
