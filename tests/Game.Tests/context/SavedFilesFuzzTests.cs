using System.Diagnostics;
using System.Text;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.slots;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests.context;

/// <summary>
/// Seeded mutations of each saved file (the slot, the slot index, the settings, the statistics and the
/// help notes): truncations, flipped bytes, values of the wrong type, nulls in lists, huge numbers, NaN,
/// whole numbers written with a fraction, deep nesting and missing keys. No loader may let an exception
/// out, and whatever loads must then work: the slot list rebuilds every hero, a slot that loads saves and
/// loads again, the settings are applied and in range, the statistics and help notes take an update.
/// </summary>
public sealed class SavedFilesFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int CasesPerFile = 60;

    private readonly SlotScope scope = new();

    public void Dispose()
    {
        KDContext.QuestStatsSource = null;
        KDContext.HelpMsgs = new HelpMessages();
        scope.Dispose();
    }

    private sealed record SavedFile(string Folder, string Name);

    [Fact]
    public void NoMutatedFileBreaksALoaderOrTheUseOfWhatLoaded()
    {
        var files = WriteBaseFiles();
        var originals = files.ToDictionary(f => f, f => File.ReadAllText(scope.Data.PathOf(f.Folder, f.Name)));
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        int loadedSlots = 0;

        using var quiet = new LogCapture();
        for (int fileIndex = 0; fileIndex < files.Count; fileIndex++)
        {
            var target = files[fileIndex];
            for (int seed = 0; seed < CasesPerFile; seed++)
            {
                var random = new Random(seed * 7919 + fileIndex);
                var (mutation, bytes) = Mutate(originals[target], random);
                foreach (var file in files)
                    File.WriteAllText(scope.Data.PathOf(file.Folder, file.Name), originals[file]);
                File.WriteAllBytes(scope.Data.PathOf(target.Folder, target.Name), bytes);
                quiet.Lines.Clear();
                try
                {
                    loadedSlots += LoadAndUse();
                }
                catch (Exception ex)
                {
                    var lastError = quiet.Of(Keldra.Engine.Core.LogType.Error).LastOrDefault();
                    failures.Add($"{target.Name} seed {seed} ({mutation}): {ex.GetType().Name}: {ex.Message} (last error line: {lastError})");
                }
            }
        }

        output.WriteLine($"{files.Count * CasesPerFile} mutated files in {clock.Elapsed.TotalSeconds:F1} s; {loadedSlots} slots loaded and saved");
        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)));
    }

    private List<SavedFile> WriteBaseFiles()
    {
        SlotScope.NewConfirmedGame(KDConsts.GameDifficulties.HARDCORE);
        KDContext.BeginNewAct(Vantor.KeldraARPG1.Engine.QuestsHelper.GetActInfo(1));
        var slot = KDContext.Slot!;
        slot.PlayerGold = 321;
        slot.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP02));
        slot.Equipments!.Add(new GameCardEquipment(KDConsts.EquipCardTypes.Sword01, KDConsts.EquipRarities.C_Rare));
        slot.Affixes!.Add(new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.lifeV, Level = 2, Value = 15 });
        slot.Merchants!.Add(new MerchantStatus { LocationId = "A1BASE", QuestId = "Q1_01P", CharLevel = 4 });
        slot.CompletedQuests!.Add(new CompletedQuestStatus(new QuestStatus { QuestId = "Q1_01P" }));
        slot.Teleport = new TeleportStatus { LocationId = "A1O1", QuestId = "Q1_01P", TaskId = 1, PosX = 1.5f };
        slot.Stats!.AddPurchasedIap("ithrals_pack_1");
        Assert.True(KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameCheckpoint, 0).Wait());
        SlotScope.NewConfirmedGame();

        var settings = new GameSettings { AppLanguage = "de", QualityLevel = 1, CameraDistance = 2, CameraSensitivity = 0.25f, LeaderboardDisplayName = "Ýrr" };
        Assert.True(settings.Save());
        var play = new FakeQuestStatsSource();
        KDContext.QuestStatsSource = play;
        var stats = new GameStats();
        stats.StoreQuestStarted();
        stats.StoreHeroDeath();
        play.ActiveQuestId = "Q1_03P";
        stats.StoreQuestStarted();
        var help = new HelpMessages { DisplayedMessagesCodes = ["HELP_MOVE", "HELP_ATTACK", "HELP_MOVE"] };
        Assert.True(help.Save());
        KDContext.FlushSaves();
        KDContext.Slot = null;

        return
        [
            new("svs", "kvss_" + KDContext.Slots.SavedSlotsInfos[^1].SlotId + ".kdss"),
            new("svs", GameSlots.PREF_NAME),
            new(GameSettings.PREF_FOLDER, GameSettings.PREF_NAME),
            new(GameStats.PREF_FOLDER, GameStats.PREF_NAME),
            new(HelpMessages.PREF_FOLDER, HelpMessages.PREF_NAME),
        ];
    }

    // The start-up loaders, then everything the game does with what they loaded. Returns the slots that loaded.
    private static int LoadAndUse()
    {
        KDContext.Slot = null;
        KDContext.LoadAll();

        var settings = KDContext.Settings;
        if (!(settings.CameraSensitivity is >= -1f and <= 1f) || settings.QualityLevel is < 0 or > 2 || settings.CameraDistance is < 0 or > 2)
            throw new InvalidDataException("settings out of range after loading");
        KDContext.ApplyQualitySettings();
        if (!settings.Save())
            throw new IOException("the loaded settings could not be saved");

        int loaded = 0;
        foreach (var entry in KDContext.Slots.SavedSlotsInfos.ToList())
        {
            entry.Init();
            if (!KDContext.LoadSavedSlot(entry))
                continue;
            loaded++;
            if (!KDContext.SaveCurrentSlot(KDContext.Slot!.SaveType, 0).Wait())
                throw new IOException("a loaded slot could not be saved again");
            if (!KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(entry.SlotId)!))
                throw new InvalidDataException("a slot saved again could not be loaded");
        }

        KDContext.QuestStatsSource = new FakeQuestStatsSource();
        int deaths = KDContext.Stats.GetQuest("Q1_01P")?.DeathsCount ?? 0;
        KDContext.Stats.StoreQuestStarted();
        KDContext.Stats.StoreHeroDeath();
        KDContext.Stats.StoreQuestCompleted();
        if (GameStats.Load().GetQuest("Q1_01P")?.DeathsCount != deaths + 1)
            throw new InvalidDataException("the statistics did not take the update");

        var codes = KDContext.HelpMsgs.DisplayedMessagesCodes!;
        _ = codes.Contains("HELP_MOVE");
        codes.Add("HELP_FUZZ");
        if (!KDContext.HelpMsgs.Save() || !HelpMessages.Load().DisplayedMessagesCodes!.Contains("HELP_FUZZ"))
            throw new InvalidDataException("the help notes did not take the update");
        return loaded;
    }

    private static (string Mutation, byte[] Bytes) Mutate(string text, Random random)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        switch (random.Next(10))
        {
            case 0:
                return ("truncated", bytes[..random.Next(bytes.Length)]);
            case 1:
                for (int i = random.Next(1, 4); i > 0; i--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return ("flipped bits", bytes);
            default:
                var root = JToken.Parse(text);
                var tokens = AllTokens(root).Where(t => t is JValue or JArray or JObject).ToList();
                var token = tokens[random.Next(tokens.Count)];
                var (mutation, replacement) = MutateToken(token, random);
                if (replacement != null)
                {
                    if (token == root)
                        root = replacement;
                    else
                        token.Replace(replacement);
                }
                var written = root.ToString(Formatting.None);
                if (mutation == "NaN literal")
                    written = written.Replace("\"__NaN__\"", "NaN", StringComparison.Ordinal);
                return (mutation + " at " + token.Path, Encoding.UTF8.GetBytes(written));
        }
    }

    private static IEnumerable<JToken> AllTokens(JToken token) => token is JContainer container ? container.DescendantsAndSelf() : [token];

    private static (string Mutation, JToken? Replacement) MutateToken(JToken token, Random random)
    {
        switch (random.Next(9))
        {
            case 0:
                return ("wrong type", random.Next(5) switch
                {
                    0 => new JValue("text"),
                    1 => new JValue(7),
                    2 => new JValue(true),
                    3 => new JArray(1, "two"),
                    _ => new JObject { ["x"] = 1 },
                });
            case 1:
                var arrays = AllTokens(token.Root).OfType<JArray>().ToList();
                if (arrays.Count == 0)
                    return ("null", JValue.CreateNull());
                var array = arrays[random.Next(arrays.Count)];
                array.Insert(random.Next(array.Count + 1), JValue.CreateNull());
                return ("null in the list " + array.Path, null);
            case 2:
                return ("huge number", new JValue(random.Next(4) switch
                {
                    0 => (object)1e30,
                    1 => 2147483648L,
                    2 => -9223372036854775808L,
                    _ => 1e308,
                }));
            case 3:
                return random.Next(2) == 0 ? ("NaN text", new JValue("NaN")) : ("NaN literal", new JValue("__NaN__"));
            case 4:
                return token is JValue { Type: JTokenType.Integer } whole
                    ? ("whole number with a fraction", new JValue((double)(long)whole.Value! + 0.0))
                    : ("fraction", new JValue(3.5));
            case 5:
                JToken deep = new JValue(1);
                int depth = random.Next(2) == 0 ? 80 : 3000;
                for (int i = 0; i < depth; i++)
                    deep = random.Next(2) == 0 ? new JArray(deep) : new JObject { ["d"] = deep };
                return ("nested " + depth + " deep", deep);
            case 6:
                if (token.Parent is JProperty property && property.Parent is JObject)
                {
                    property.Remove();
                    return ("key removed", null);
                }
                return ("null", JValue.CreateNull());
            case 7:
                return ("empty text", new JValue(""));
            default:
                return ("negative", new JValue(-random.Next(1, 100000)));
        }
    }
}
