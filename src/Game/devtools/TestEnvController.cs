using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Text = Keldra.Engine.UI.Text;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The developer's test panel on a map: ten numbered actions that change the game speed, give the hero spells
/// and outfits, move the camera and test how many spell buttons the action panel lays out. Without its switch it
/// removes its own object as soon as it wakes, so none of its actions can be reached.
/// </summary>
public sealed class TestEnvController : Behaviour
{
    public const int MaxSpellButtons = 8;
    public const int WeaponCycleLength = 10;
    public const float CameraStep = 0.5f;

    public static readonly IReadOnlyList<KDConsts.SpellCardTypes> SpellTestCandidates =
    [
        KDConsts.SpellCardTypes.Fireball, KDConsts.SpellCardTypes.Firestorm, KDConsts.SpellCardTypes.GlowingBoulder, KDConsts.SpellCardTypes.Blizzard,
        KDConsts.SpellCardTypes.FrostNova, KDConsts.SpellCardTypes.IcyBarrier, KDConsts.SpellCardTypes.LightningStrike, KDConsts.SpellCardTypes.ElectricTornado,
        KDConsts.SpellCardTypes.Healing, KDConsts.SpellCardTypes.ProtectiveShield, KDConsts.SpellCardTypes.Stomp, KDConsts.SpellCardTypes.ChargedHit,
    ];

    /// <summary>The outfits of action 6, each with the slots it leaves empty instead of a piece.</summary>
    public static readonly IReadOnlyList<(string Outfit, KDConsts.EquipSlots[] Emptied)> Outfits =
    [
        ("Chainmail", []), ("Fighter", []), ("WolfArmor", []), ("Wanderer", []), ("Cleric", [KDConsts.EquipSlots.Lower]),
        ("DarkElf", []), ("HighElf", []), ("Leather", []), ("Mage", [KDConsts.EquipSlots.Lower]), ("Peasant", []),
        ("Poor1", [KDConsts.EquipSlots.Head, KDConsts.EquipSlots.Gloves]), ("Ranger", []), ("Rogue", []), ("MithrilArmor", []),
        ("SteelArmor", []), ("NorthernLeather", []), ("Ranger2", []), ("Mage2", [KDConsts.EquipSlots.Lower]), ("Warlock", [KDConsts.EquipSlots.Lower]),
    ];

    private static readonly (string Kind, KDConsts.EquipSlots Slot)[] OutfitPieces =
        [("Body", KDConsts.EquipSlots.Body), ("Head", KDConsts.EquipSlots.Head), ("Lower", KDConsts.EquipSlots.Lower), ("Boots", KDConsts.EquipSlots.Boots), ("Gloves", KDConsts.EquipSlots.Gloves)];

    public Text? txtInfo;
    public int spellTestCount;
    public List<GameCardSpell>? spellTestOriginalSpells;
    public int equipIdx;

    public const string PanelName = "CanvasTestController";

    /// <summary>Switches the panel on: every map that opens gets it, its actions on the keys F1 to F10.</summary>
    public static void Install()
    {
        KDConsts.DEBUG_TEST_CONTROLLER = true;
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
    }

    private static void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<GameScene>() == null)
                continue;
            var panel = new GameObject(PanelName);
            panel.transform.SetParent(root.transform, false);
            panel.AddComponent<TestEnvController>();
        }
    }

    protected override void Update()
    {
        base.Update();
        for (int action = 1; action <= 10; action++)
        {
            if (VirtualInput.GetKeyDown(KeyCode.F1 + (action - 1)))
                ActionButtonClicked(action);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!KDConsts.DEBUG_TEST_CONTROLLER)
            Destroy(gameObject);
    }

    /// <summary>Runs action 1 to 10; a failure is logged and the panel stays usable.</summary>
    public void ActionButtonClicked(int actionNumber)
    {
        try
        {
            switch (actionNumber)
            {
                case 1: Action1(); break;
                case 2: Action2(); break;
                case 4: Action4(); break;
                case 5: Action5(); break;
                case 6: Action6(); break;
                case 7: Action7(); break;
                case 8: MoveCamera(-CameraStep); break;
                case 9: MoveCamera(CameraStep); break;
                case 10: gameObject.SetActive(false); break;
            }
        }
        catch (Exception ex)
        {
            Debug.LogError("[TestEnv] " + ex);
        }
    }

    /// <summary>Faster by one, and the hero learns Blizzard.</summary>
    public void Action1()
    {
        Time.timeScale += 1f;
        KDContext.Slot?.Hero?.EquipSpell(new GameCardSpell(KDConsts.SpellCardTypes.Blizzard, 1));
        GameScene.Instance?.ReloadCurrentHero();
    }

    /// <summary>Slower by one, never below 1.</summary>
    public void Action2()
    {
        if (Time.timeScale > 1f)
            Time.timeScale -= 1f;
    }

    /// <summary>The spell-layout test: the hero keeps its passive spells and learns the next count of candidates, 1 to 8 and round again.</summary>
    public string Action4()
    {
        var hero = KDContext.Slot?.Hero;
        var map = GameScene.Instance;
        if (hero == null || map == null)
        {
            Debug.LogWarning("[SpellLayoutTest] No hero / GameScene - nothing to test.");
            return "";
        }
        spellTestOriginalSpells ??= [.. hero.Spells];
        spellTestCount = spellTestCount % MaxSpellButtons + 1;
        hero.Spells = spellTestOriginalSpells.Where(s => s.IsPassive).ToList();
        int added = 0;
        foreach (var type in SpellTestCandidates)
        {
            if (added >= spellTestCount)
                break;
            try
            {
                var spell = new GameCardSpell(type, 1);
                if (spell.IsPassive)
                    continue;
                hero.EquipSpell(spell);
                added++;
            }
            catch (Exception ex)
            {
                Debug.LogWarning("[SpellLayoutTest] Could not build spell " + type + ": " + ex.Message);
            }
        }
        map.ReloadCurrentHero();
        string result = "Spells: " + added + " / " + MaxSpellButtons + (added < spellTestCount ? " (wanted " + spellTestCount + ", ran out of candidates)" : "");
        if (txtInfo != null)
            txtInfo.text = result;
        Debug.Log("[SpellLayoutTest] " + result);
        return result;
    }

    /// <summary>The hero's sex switched.</summary>
    public void Action5()
    {
        if (KDContext.Slot?.Hero is { } hero)
            hero.SetFemale(!hero.IsFemale);
        GameScene.Instance?.ReloadCurrentHero();
    }

    /// <summary>The next outfit; past the last the cycle starts again.</summary>
    public void Action6()
    {
        int index = equipIdx++;
        if (index >= Outfits.Count)
        {
            equipIdx = 0;
        }
        else if (KDContext.Slot?.Hero is { } hero)
        {
            var (outfit, emptied) = Outfits[index];
            foreach (var (kind, slot) in OutfitPieces)
            {
                if (emptied.Contains(slot))
                    hero.EquipmentSlots.Remove(slot);
                else if (Enum.TryParse<KDConsts.EquipCardTypes>(kind + outfit, out var type))
                    hero.EquipItem(new GameCardEquipment(type, KDConsts.EquipRarities.A_Common), true);
            }
        }
        GameScene.Instance?.ReloadCurrentHero();
    }

    /// <summary>The next weapon: five bows, then five two-handed axes; past them the cycle starts again.</summary>
    public void Action7()
    {
        int index = equipIdx++;
        if (index >= WeaponCycleLength)
            equipIdx = 0;
        else if (KDContext.Slot?.Hero is { } hero && Enum.TryParse<KDConsts.EquipCardTypes>((index < 5 ? "Bow" : "AxeTH") + (21 + index % 5), out var type))
            hero.EquipItem(new GameCardEquipment(type, KDConsts.EquipRarities.A_Common), true);
        GameScene.Instance?.ReloadCurrentHero();
    }

    private static void MoveCamera(float by)
    {
        if (GameScene.Instance?.camera is { } camera)
            camera.distance += by;
    }
}
