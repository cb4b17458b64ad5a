/*
 * Fills the map's interface with made-up state so that it can be looked at without playing up to
 * it. AddIfAsked puts the component on the map only when the environment variable is set, and
 * Start then runs Stage as a coroutine. Names for hero management or a shop are handed to a
 * separate object and end the routine there. Any other name, even an unknown one, gets the fight
 * set-up, on which the pause, game-over and death endings build.
 */
using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Stages the map's interface on a development map for a look or a screenshot, chosen by the environment
/// variable <see cref="Variable"/>: "fight" (a hurt hero with four spells, one cooling down, an enemy in the bar,
/// a counting task and a pick-up toast), "pause" (that, under the pause window), "gameover" (that, under the
/// game-over window), "death" (that, and the hero falls), a shop case (see <see cref="ShopStage"/>)
/// or "manage" (see <see cref="ManagementStage"/>).
/// </summary>
public class HudStage : Behaviour
{
    public const string Variable = "KELDRA_HUD_STAGE";

    public string stage = "";

    /// <summary>
    /// The name is trimmed and lowered here, so the comparisons in Stage can be exact: " Pause "
    /// arrives as "pause".
    /// </summary>
    public static void AddIfAsked(GameObject map)
    {
        string? asked = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(asked))
            map.AddComponent<HudStage>().stage = asked.Trim().ToLowerInvariant();
    }

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Stage());
    }

    private IEnumerator Stage()
    {
        // Waits in real time, which a changed time scale does not stretch.
        yield return new WaitForSecondsRealtime(0.3f);
        var map = GameScene.Instance;
        if (map == null || KDContext.Hero is not { } hero)
            yield break;
        if (stage.StartsWith("manage", StringComparison.Ordinal))
        {
            // A separate root object carries the routine, because the map goes off while hero
            // management is open and a coroutine on it would not play on.
            new GameObject("ManagementStage").AddComponent<ManagementStage>().stage = stage;
            yield break;
        }
        if (ShopStage.IsShopStage(stage))
        {
            new GameObject("ShopStage").AddComponent<ShopStage>().stage = stage;
            yield break;
        }
        hero.Spells = [Spell(KDConsts.SpellCardTypes.Stomp, 1), Spell(KDConsts.SpellCardTypes.ChargedHit, 2),
            Spell(KDConsts.SpellCardTypes.Frenzy, 3), Spell(KDConsts.SpellCardTypes.BattleCry, 4)];
        hero.Spells[1].CurrentCooldown = 6f;
        hero.Spells[1].DisplayCooldownTime = 8f;
        // Multiplying before dividing matters with whole numbers: 100 * 2 / 3 gives 66, while 2 /
        // 3 first would give 0.
        hero.HPCurrent = hero.GetMaxHealthPoints() * 2 / 3;
        // Two fifths of the way through the level: bounds of 100 and 200 give 140.
        hero.CurrentXP = hero.StartLevelRequiredXP + (hero.NextLevelRequiredXP - hero.StartLevelRequiredXP) * 2 / 5;
        KDContext.Items?.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        KDContext.Items?.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionMP01));
        map.actionsPanel?.UpdateUI();
        // This enemy is only a record for the info panel; nothing is spawned on the map.
        var enemy = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.leader, 2) { Name = "Goblin warlord" };
        enemy.HPCurrent = enemy.HPMax * 3 / 5;
        map.enemyInfoPanel?.SetCharacter(enemy);
        // The task is set straight on the slot without beginning a quest, and stands at 2 of 5.
        KDContext.Slot!.ActiveTask = new QuestTaskStatus
        {
            CurrentQuantity = 2,
            Info = new QuestTaskInfo { TaskType = KDConsts.QuestTaskTypes.Counter, ValueQuantity = 5, ValueItemType = KDConsts.ItemCardTypes.QuestWoodLog, TaskDescription = "Gather {0} logs for the smith" },
        };
        if (map.activeTaskPanel != null)
        {
            map.activeTaskPanel.gameObject.SetActive(true);
            map.activeTaskPanel.LoadActiveTask();
        }
        GamePickupPanel.DisplayPickup(map.pickupContainer, null, new GameCardItem(KDConsts.ItemCardTypes.PotionHP02));
        // Half a second separates the two pick-ups and also holds back the ending chosen below.
        yield return new WaitForSecondsRealtime(0.5f);
        GamePickupPanel.DisplayPickup(map.pickupContainer, null, new GameCardItem(KDConsts.ItemCardTypes.PotionMP02));
        if (stage == "pause")
        {
            map.isPauseDisabled = false;
            map.ActionsPanel_PauseClicked();
        }
        else if (stage == "gameover")
        {
            map.SetGamePaused(true);
            map.gameOverPanel?.ShowGameOver("", true);
        }
        else if (stage == "death" && map.heroController?.Char is { } fallen)
        {
            // One point more than the health left, so 66 health takes a hit of 67.
            map.heroController.RemoveHealthPoints(fallen.HPCurrent + 1, null, false);
        }
    }

    private static GameCardSpell Spell(KDConsts.SpellCardTypes type, int binding) => new(type) { ButtonBinding = binding, IsPassive = false };
}
