using Vantor.KeldraARPG1.Common.Slots;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Online;

namespace Vantor.KeldraARPG1.Common.Progression;

/// <summary>A new slot, the hero of the creation screen and the start of act 1.</summary>
public static class NewGame
{
    private static readonly string[] HeroNames =
    [
        "Gardann", "Hacas", "Venli", "Aja", "Elida", "Ralas", "Riemit", "Wiling", "Hesisen", "Claga", "Tonand",
        "Wilsean", "Guthord", "Anneegar", "Laftol", "Phercen", "Ferumni", "Seanwaru", "Sota", "Ferelf", "Don",
        "Maalett", "Dra", "Dara", "Ricriken", "Crowron", "Chard", "Ceobras", "Ferumris", "Lenroc", "Drytrob",
        "Joanclavid", "Wardelf", "Sanlewen",
    ];

    /// <summary>A new slot with a randomly named level-1 hero, on the prologue's map or in the hub town of act 1; not yet saved.</summary>
    public static SaveSlotStatus CreateNewGameSlot(bool playTutorial)
    {
        var created = new SaveSlotStatus
        {
            IsNewSlot = true,
            SlotId = SlotFiles.NewSlotId(),
            IsTutorialSkipped = !playTutorial,
            LoadTime = DateTime.Now,
        };
        var hero = new Hero();
        hero.InitForNewGame();
        hero.Name = GetRandomHeroName();
        created.Hero = hero;
        created.GameDifficulty = KDConsts.GameDifficulties.NORMAL;
        created.Equipments = new List<GameCardEquipment>();
        created.Items = new List<GameCardItem>();
        created.CompletedActs = new List<CompletedActStatus>();
        created.CompletedQuests = new List<CompletedQuestStatus>();
        created.ActiveAct = new ActStatus { ActNumber = playTutorial ? 0 : 1 };
        created.LocationId = playTutorial ? KDConsts.QuestLocations.A0BASE : KDConsts.QuestLocations.A1BASE;
        created.ActiveQuest = null;
        return created;
    }

    public static Hero CreateNewHero()
    {
        var hero = new Hero
        {
            Name = GetRandomHeroName(),
            AvailableStatsPoints = KDConsts.HeroParams.StatsPointsOnCreation,
        };
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, Common(KDConsts.EquipCardTypes.Sword01));
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.Lower, Common(KDConsts.EquipCardTypes.LowerPoor1));
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.Body, Common(KDConsts.EquipCardTypes.BodyPoor1));
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.Boots, Common(KDConsts.EquipCardTypes.BootsPoor1));
        hero.EditStats = new StdStats();
        return hero;
    }

    public static void InitNewHeroClass(Hero hero, bool warrior, bool ranger, bool mage)
    {
        var weapon = ranger ? KDConsts.EquipCardTypes.Bow01 : mage ? KDConsts.EquipCardTypes.Staff01 : KDConsts.EquipCardTypes.Sword01;
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, Common(weapon));
        hero.Spells = new List<GameCardSpell>();
        hero.AvailableStatsPoints = 0;
        if (warrior)
            SetClassStart(hero, KDConsts.HeroParams.Warrior.DefaultStr, KDConsts.HeroParams.Warrior.DefaultDex,
                KDConsts.HeroParams.Warrior.DefaultInt, KDConsts.HeroParams.Warrior.DefaultCon, KDConsts.HeroParams.Warrior.DefaultSpell);
        else if (ranger)
            SetClassStart(hero, KDConsts.HeroParams.Ranger.DefaultStr, KDConsts.HeroParams.Ranger.DefaultDex,
                KDConsts.HeroParams.Ranger.DefaultInt, KDConsts.HeroParams.Ranger.DefaultCon, KDConsts.HeroParams.Ranger.DefaultSpell);
        else if (mage)
            SetClassStart(hero, KDConsts.HeroParams.Mage.DefaultStr, KDConsts.HeroParams.Mage.DefaultDex,
                KDConsts.HeroParams.Mage.DefaultInt, KDConsts.HeroParams.Mage.DefaultCon, KDConsts.HeroParams.Mage.DefaultSpell);
    }

    public static string GetRandomHeroName() => HeroNames[KDGameContext.Rnd.Next(0, HeroNames.Length)];

    /// <summary>The hero is confirmed: the slot becomes the start of act 1 and is saved for the act selection.</summary>
    public static void TutorialCompleted(Hero hero, int gameDifficulty)
    {
        var current = SlotStore.Current;
        hero.InitStats();
        current.Hero = hero;
        hero.InitForNewGame();
        current.GameDifficulty = gameDifficulty;
        current.PlayerGold = 0;
        current.Ally = new Ally(KDConsts.AllyTypes.default_knight, 1);
        current.Equipments = new List<GameCardEquipment>(hero.EquipmentSlots.GetAsList());
        current.Items =
        [
            new GameCardItem(KDConsts.ItemCardTypes.PotionHP01),
            new GameCardItem(KDConsts.ItemCardTypes.PotionMP01),
            new GameCardItem(KDConsts.ItemCardTypes.PotionHP01),
            new GameCardItem(KDConsts.ItemCardTypes.PotionMP01),
            new GameCardItem(KDConsts.ItemCardTypes.ScrollOfTeleportation),
        ];
        current.CompletedActs = new List<CompletedActStatus>();
        current.CompletedQuests = new List<CompletedQuestStatus>();
        current.ActiveAct = new ActStatus { ActNumber = 1 };
        current.LocationId = KDConsts.QuestLocations.A1BASE;
        current.ActiveQuest = null;
        SlotStore.SaveCurrentSlot(KDConsts.SlotSaveTypes.ActCompleted, 0);

        var settings = DeviceRecords.Settings;
        bool wasPlayed = settings.IsTutorialPlayed;
        settings.IsTutorialPlayed = true;
        settings.Save();
        if (!wasPlayed)
            AnalyticsHelper.LogTutorialComplete();
    }

    private static GameCardEquipment Common(KDConsts.EquipCardTypes type) => new(type, KDConsts.EquipRarities.A_Common);

    private static void SetClassStart(Hero hero, int str, int dex, int intel, int con, KDConsts.SpellCardTypes spell)
    {
        hero.Stats.UserStr = str;
        hero.Stats.UserDex = dex;
        hero.Stats.UserInt = intel;
        hero.Stats.UserCon = con;
        hero.EquipSpell(new GameCardSpell(spell, 1));
    }
}
