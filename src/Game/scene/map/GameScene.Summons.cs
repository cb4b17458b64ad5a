using Assets.Scripts;
using System.Collections;
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Creatures and timed allies called up by spells: a fresh "SUMMONS" group per summoning, one "EVOKED_ALLIES"
/// holder, each newcomer appearing in smoke; a new summoning first kills the evoker's earlier summons. A summoned
/// creature's figure comes from the map's stock of them and goes back there when its death routine ends.
/// </summary>
public abstract partial class GameScene
{
    public const string SummonsName = "SUMMONS";
    public const string EvokedAlliesName = "EVOKED_ALLIES";
    public const string SpawnSmokeEffect = "SpawnSmokeLarge";
    public const float SummonRadius = 5f;
    public const float EvokedAllyRadius = 3f;
    public const float SummonAppearTime = 0.6f;
    private static readonly WaitForSeconds SummonAppearWait = new(SummonAppearTime);
    public const float SummonRiseTime = 0.5f;
    public static readonly Vector3 SummonFallbackOffset = new(2f, 0f, 2f);
    private readonly List<EnemyController> summonsFound = [];
    private readonly List<EnemyController> summonsChecked = [];

    private SummonFigureStock? summonFigures;

    /// <summary>The figures of the creatures summoned on this map, taken for each summoning and given back after each death.</summary>
    public SummonFigureStock SummonFigures => summonFigures ??= new SummonFigureStock(transform);

    /// <summary>What the character's fight needs made ahead: the kinds it summons with their figures, and the effects it leaves in the pool.</summary>
    private void PrepareFightOf(LevelCharacter? character)
    {
        PrepareSummonsOf(character);
        StockSummonFiguresOf(character);
        if (Pool != null)
            FightEffectStock.StockFor(Pool, character);
    }

    /// <summary>As many figures of each model a summoned kind can take as one summoning calls up.</summary>
    private void StockSummonFiguresOf(LevelCharacter? character)
    {
        if (character?.Spells is not { } spells)
            return;
        foreach (var spell in spells)
        {
            if (spell == null)
                continue;
            foreach (var effect in spell.Effects)
            {
                if (effect.EffectType != GameCardSpell.EffectTypes.Summon || effect.SummonEnemyType == KDConsts.EnemiesTypes.none)
                    continue;
                foreach (var template in EnemyTemplates.TemplatesOf(effect.SummonEnemyType))
                    SummonFigures.Stock(template, effect.SummonCreaturesCount);
            }
        }
    }

    /// <summary>
    /// The figures of the kinds the character's spells call up and the smoke they appear in, built while the map
    /// loads or the summoner is spawned rather than on its first cast.
    /// </summary>
    public static void PrepareSummonsOf(LevelCharacter? character)
    {
        if (character?.Spells is not { } spells)
            return;
        foreach (var spell in spells)
        {
            if (spell == null)
                continue;
            foreach (var effect in spell.Effects)
            {
                if (effect.EffectType == GameCardSpell.EffectTypes.Summon && effect.SummonEnemyType != KDConsts.EnemiesTypes.none)
                    EnemyTemplates.PrepareEnemyKind(effect.SummonEnemyType);
                else if (effect.EffectType == GameCardSpell.EffectTypes.SummonAllyTimed && effect.SummonAllyType != KDConsts.AllyTypes.None)
                    EnemyTemplates.PrepareAllyKind(effect.SummonAllyType);
                else
                    continue;
                LevelPrefabs.Load(LevelPrefabs.EffectsFolder + SpawnSmokeEffect);
            }
        }
    }

    /// <summary>Every active character of the map the evoker summoned: destroyed at once, or killed while it lives. No experience, no loot.</summary>
    public void RemoveSummons(string evokerCharId, bool forceDestroy)
    {
        GetComponentsInChildren(false, summonsFound);
        try
        {
            foreach (var summoned in summonsFound)
            {
                if (summoned.Char == null || summoned.Char.EvokerCharId != evokerCharId)
                    continue;
                if (forceDestroy)
                    Destroy(summoned.gameObject);
                else if (summoned.IsPlaying)
                    summoned.Kill();
            }
        }
        finally
        {
            summonsFound.Clear();
        }
    }

    public void SummonCreatures(CharBaseController target, GameCardSpell spell, GameCardSpellEffect effect)
    {
        try
        {
            if (target?.Char == null)
                return;
            RemoveSummons(target.Char.CharId, false);
            var group = new GameObject(SummonsName);
            group.transform.SetParent(transform, false);
            var container = group.AddComponent<EnemySummonsContainer>();
            for (int i = 0; i < effect.SummonCreaturesCount; i++)
            {
                var holder = LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.EnemyPlaceholder, group.transform)
                    ?? new GameObject();
                holder.transform.SetParent(group.transform, true);
                holder.name = "Summon" + i;
                holder.transform.position = AroundEvoker(target, SummonRadius);
                var variant = EnemyStatsHelper.GetEnemyRandomVariant(effect.SummonEnemyType);
                var creature = SpawnEnemy(effect.SummonEnemyType, variant, KDConsts.EnemiesGrades.normal, null, holder, SummonFigures);
                creature.Char!.EvokerCharId = target.Char.CharId;
                container.Enemies.Add(creature);
                holder.SetActive(true);
                StartPausableCoroutine(CreateSummonEffect(creature, target));
            }
        }
        catch (Exception ex)
        {
            // The creatures made before a failure stay.
            LogHelper.LogCaught(ex);
        }
    }

    public void SummonAlly(CharBaseController target, GameCardSpell spell, GameCardSpellEffect effect)
    {
        try
        {
            if (target?.Char == null)
                return;
            RemoveSummons(target.Char.CharId, false);
            if (effect.EffectType != GameCardSpell.EffectTypes.SummonAllyTimed)
                return;
            var holderGroup = gameObject.FindByName(EvokedAlliesName);
            if (holderGroup == null || holderGroup == gameObject)
            {
                holderGroup = new GameObject(EvokedAlliesName);
                holderGroup.transform.SetParent(transform, false);
            }
            var holder = LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.EvokedAllyPlaceholder, holderGroup.transform)
                ?? new GameObject();
            holder.transform.SetParent(holderGroup.transform, true);
            holder.name = "Summon_" + effect.SummonAllyType;
            holder.transform.position = AroundEvoker(target, EvokedAllyRadius);
            var ally = SpawnAlly(effect.SummonAllyType, spell.SpellLevel, holder);
            ally.Char!.EvokerCharId = target.Char.CharId;
            ally.durationTime = effect.LengthTime;
            StartPausableCoroutine(CreateSummonEffect(ally, target));
        }
        catch (Exception ex)
        {
            // A failed summoning leaves the map as it was.
            LogHelper.LogCaught(ex);
        }
    }

    private static Vector3 AroundEvoker(CharBaseController evoker, float radius)
        => KDHelper.RandomPointOnCircleBounds(evoker.transform.position, radius, out var point) ? point : evoker.transform.position + SummonFallbackOffset;

    /// <summary>Smoke where the newcomer stands, an enemy rising out of the ground, then its AI (an ally follows its evoker).</summary>
    public IEnumerator CreateSummonEffect(EnemyController enemy, CharBaseController evoker)
    {
        try
        {
            if (LevelPrefabs.CreateInstance(LevelPrefabs.EffectsFolder + SpawnSmokeEffect, transform) is { } smoke)
            {
                smoke.transform.position = enemy.transform.position + new Vector3(0f, 0.2f, 0f);
                if (!KDContext.Settings.IsSoundOn)
                {
                    foreach (var source in smoke.GetComponentsInChildren<AudioSource>(true))
                        Destroy(source);
                }
            }
            if (!enemy.IsAllyAny)
                enemy.SpawnFromTheGround(SummonRiseTime);
        }
        catch (Exception ex)
        {
            // No smoke, no rise: the newcomer still starts.
            LogHelper.LogCaught(ex);
        }
        yield return SummonAppearWait;
        if (enemy == null)
            yield break;
        if (enemy is AllyController ally)
            ally.Activate(evoker);
        else
            enemy.Activate(AIStatuses.Idle);
    }
}
