using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The hero's ally, the scripted quest allies and the rescued characters who join the fight.</summary>
public abstract partial class GameScene
{
    public const string AllyIcon = "ally";

    /// <summary>The place whose level rules the map's characters follow: the map's own.</summary>
    protected virtual string LevelPlaceId => SceneLocationId;

    /// <summary>The level of the allies that join here: the place table's, or the job's, the act-5 run's or the replay's.</summary>
    private int MapAllyLevel => LevelHelper.GetAllyLevel(LevelPlaceId);

    /// <summary>
    /// The marker's object becomes the slot's ally, raised to the map's ally level when below it, following the
    /// hero; the ally bar shows it and the marker's figure goes.
    /// </summary>
    public void CreateAlly(CharPlaceholder placeholder)
    {
        var slotAlly = KDContext.Ally;
        if (slotAlly == null)
            return;
        int level = MapAllyLevel;
        if (slotAlly.CharLevel < level)
            slotAlly.SetAllyLevel(level);
        allyController = AllyController.Generate(placeholder.gameObject, slotAlly, EnemyStatsHelper.GetAllyController(slotAlly.AllyType));
        allyController.Activate(heroController);
        allyInfoPanel?.InitializeAlly(slotAlly);
        if (placeholder.Placeholder != null)
            Destroy(placeholder.Placeholder);
    }

    public void RemoveAllyPlaceholder(CharPlaceholder placeholder)
    {
        Destroy(placeholder.gameObject);
        if (allyInfoPanel != null)
            allyInfoPanel.gameObject.SetActive(false);
    }

    /// <summary>After the hired ally changed: the old one goes, the new one comes at full health from a fresh placeholder.</summary>
    public void ReInitAlly()
    {
        ally = KDContext.Ally;
        if (allyInfoPanel != null)
            allyInfoPanel.gameObject.SetActive(IsAllyBarShown());
        KDContext.ResetAllyStatus(false);
        if (allyController != null)
            Destroy(allyController.gameObject);
        allyController = null;
        if (ally == null)
            return;
        var placeholder = LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.AllyPlaceholder, transform)?.GetComponent<CharPlaceholder>();
        if (placeholder == null)
            return;
        CreateAlly(placeholder);
        if (allyController != null)
            MapIcons.CreateMinimapIcon(allyController.gameObject, AllyIcon, true, true);
    }

    public AllyController? InitQuestAllies(GameObject? alliesGroup, GameObject? alliesPosition)
        => InitQuestAllies(alliesGroup, alliesPosition, null, false);

    /// <summary>
    /// Turns every scripted ally marker of the group into a fighting ally of the map's ally level that follows the
    /// hero (along the destinations, when given). The baron's daughter also shows her weapons, her minimap icon and
    /// her bar, and is the result; none when the group holds no such ally.
    /// </summary>
    public AllyController? InitQuestAllies(GameObject? alliesGroup, GameObject? alliesPosition, GameObject[]? targetDestinations,
        bool destroyOnReachDestination)
    {
        if (alliesGroup == null)
            return null;
        alliesGroup.SetActive(true);
        if (alliesPosition != null)
            alliesGroup.transform.position = alliesPosition.transform.position;
        int level = MapAllyLevel;
        AllyController? daughter = null;
        foreach (var marker in alliesGroup.GetComponentsInChildren<AllyQuestCharacter>(false))
        {
            var questAlly = new Ally(marker.AllyType, level);
            if (!string.IsNullOrEmpty(marker.NameKey))
                questAlly.Name = CharacterNames.GetNamedAlly(marker.NameKey, questAlly.Name);
            var controller = AllyController.Generate(marker.gameObject, questAlly, EnemyStatsHelper.GetAllyController(marker.AllyType));
            if (targetDestinations != null)
                controller.SetTargetDestinations(targetDestinations, destroyOnReachDestination);
            controller.Activate(heroController);
            if (marker.Placeholder != null)
                Destroy(marker.Placeholder.gameObject);
            Destroy(marker);
            if (marker.AllyType != KDConsts.AllyTypes.baron_daughter)
                continue;
            (controller as AllyBarondaughterController)?.EnableWeapons();
            MapIcons.CreateMinimapIcon(controller.gameObject, AllyIcon, true, true);
            CreateAllyQuestInfoPanel(questAlly);
            daughter = controller;
        }
        return daughter;
    }

    public void CreateAllyQuestInfoPanel(Ally questAlly)
    {
        allyQuestInfoPanel = Found<GameAllyQuestInfoPanel>()
            ?? LevelPrefabs.CreateUIInstance<GameAllyQuestInfoPanel>(UIFolder, "GameAllyQuestInfoPanel", transform, 10, "CanvasAllyInfo", false);
        if (allyQuestInfoPanel == null)
            return;
        allyQuestInfoPanel.gameObject.SetActive(true);
        allyQuestInfoPanel.Initialize(questAlly);
    }

    /// <summary>A rescued character becomes a fighting ally in its place, kept under "QUEST_ALLIES".</summary>
    public void ConvertNpcToAlly(NpcRescuableController npcController, KDConsts.AllyTypes allyType)
    {
        var container = QuestAlliesContainer() ?? NewQuestAlliesContainer();
        var holder = LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.EvokedAllyPlaceholder, container.transform);
        if (holder == null)
            return;
        holder.name = "Ally_" + allyType;
        holder.transform.SetPositionAndRotation(npcController.transform.position, npcController.transform.rotation);
        var rescued = new Ally(allyType, MapAllyLevel);
        AllyController.Generate(holder, rescued, EnemyStatsHelper.GetAllyController(allyType)).Activate(heroController);
        Destroy(npcController.gameObject);
    }

    /// <summary>Removes "QUEST_ALLIES" and every rescued character who fights in it.</summary>
    public void RemoveQuestAllies()
    {
        if (QuestAlliesContainer() is { } container)
            Destroy(container);
    }

    public AllyController SpawnAlly(KDConsts.AllyTypes allyType, int charLevel, GameObject allyObject)
    {
        var spawned = new Ally(allyType, charLevel);
        var controller = AllyController.Generate(allyObject, spawned, EnemyStatsHelper.GetAllyController(allyType));
        PrepareFightOf(controller.Char);
        return controller;
    }

    /// <summary>
    /// An enemy of the map's level for the hero, the type, the variant and the grade, made on the object; its
    /// figure from the stock when one is given.
    /// </summary>
    public EnemyController SpawnEnemy(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant, KDConsts.EnemiesGrades enemyGrade,
        EnemySpawnProperties? spawnProperties, GameObject enemyObject, SummonFigureStock? figureStock = null)
    {
        int level = hero != null ? LevelHelper.GetEnemyLevel(hero, LevelPlaceId, enemyType, enemyVariant, enemyGrade) : 1;
        var enemy = new Enemy(enemyType, enemyVariant, enemyGrade, level);
        var controller = EnemyController.Generate(enemyObject, enemy, EnemyStatsHelper.GetEnemyController(enemyType), spawnProperties ?? new EnemySpawnProperties(),
            figureStock);
        PrepareFightOf(controller.Char);
        return controller;
    }

    /// <summary>The ally leaves the map, and unless only from the map also the slot.</summary>
    public void RemoveAlly(bool onlyFromGame)
    {
        try
        {
            if (allyController != null)
                Destroy(allyController.gameObject);
            allyController = null;
            if (!onlyFromGame && KDContext.Slot != null)
            {
                KDContext.Slot.Ally = null;
                ally = null;
            }
            if (allyInfoPanel != null)
                allyInfoPanel.gameObject.SetActive(false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Error removing ally: ");
        }
    }

    /// <summary>A playing enemy or ally of the map that the character summoned.</summary>
    public bool HasSummons(string evokerCharId)
    {
        GetComponentsInChildren(false, summonsChecked);
        bool found = false;
        foreach (var character in summonsChecked)
        {
            if (character.IsPlaying && character.Char!.EvokerCharId == evokerCharId)
            {
                found = true;
                break;
            }
        }
        summonsChecked.Clear();
        return found;
    }

    private GameObject? QuestAlliesContainer()
    {
        var found = gameObject.FindByName(QuestAlliesName);
        return found != null && found != gameObject ? found : null;
    }

    private GameObject NewQuestAlliesContainer()
    {
        var container = new GameObject(QuestAlliesName);
        container.transform.SetParent(transform, false);
        return container;
    }
}
