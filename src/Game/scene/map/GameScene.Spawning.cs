using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>Map scripts spawning, clearing and killing groups of enemies, and the ally coming back.</summary>
public abstract partial class GameScene
{
    /// <summary>Every active region spawned by code and not yet spawned whose code matches (any code for an empty one) spawns.</summary>
    public void SpawnRegionsByCode(string? regionCode, bool wakeEnemies)
    {
        foreach (var region in GetComponentsInChildren<EnemyRegionSpawner>(false))
        {
            if (region.IsSpawnedByCode && !region.IsSpawnCompleted && (string.IsNullOrEmpty(regionCode) || region.RegionCode == regionCode))
                region.SpawnEnemies(wakeEnemies);
        }
    }

    /// <summary>The groups of exactly that code go with their enemies, last to first; nobody dies, so nothing is granted.</summary>
    public void RemoveEnemiesByRegionCode(string? regionCode)
    {
        var regions = GetComponentsInChildren<EnemyRegionSpawner>(false);
        for (int i = regions.Length - 1; i >= 0; i--)
        {
            if (regions[i].RegionCode == regionCode)
                Destroy(regions[i].gameObject);
        }
    }

    /// <summary>Destroys regions from last to first: only code-spawned ones, or those spawned (any with <paramref name="includeNotSpawned"/>).</summary>
    public void RemoveAllEnemies(bool includeNotSpawned, bool includeSpawnedByCode, bool onlySpawnedByCode)
    {
        var regions = GetComponentsInChildren<EnemyRegionSpawner>(false);
        for (int i = regions.Length - 1; i >= 0; i--)
        {
            var region = regions[i];
            bool remove = onlySpawnedByCode
                ? region.IsSpawnedByCode
                : (!region.IsSpawnedByCode || includeSpawnedByCode) && (includeNotSpawned || region.IsSpawnCompleted);
            if (remove)
                Destroy(region.gameObject);
        }
    }

    /// <summary>
    /// Every living enemy of the spawned groups (only those spawned by code when asked) loses all its health and
    /// dies the ordinary way, with its experience and loot; with no attacker, no on-kill spell fires.
    /// </summary>
    public void KillAllEnemies(bool onlySpawnedByCode)
    {
        try
        {
            var regions = GetComponentsInChildren<EnemyRegionSpawner>(false);
            for (int i = regions.Length - 1; i >= 0; i--)
            {
                var region = regions[i];
                if (!region.IsSpawnCompleted || (onlySpawnedByCode && !region.IsSpawnedByCode))
                    continue;
                foreach (var enemy in region.Enemies.ToList())
                {
                    if (enemy != null && enemy.IsPlaying)
                        enemy.RemoveHealthPoints(enemy.Char!.HPCurrent, null, false);
                }
            }
        }
        catch (Exception ex)
        {
            // The walk stops where it failed; those already dead stay dead.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>An active, living enemy lies below the object, or a region below it has not spawned yet.</summary>
    public bool HasEnemiesAlive(GameObject? container)
    {
        if (container == null)
            return false;
        foreach (var enemy in container.GetComponentsInChildren<EnemyController>(false))
        {
            if (!enemy.IsAllyAny && enemy.IsPlaying)
                return true;
        }
        foreach (var region in container.GetComponentsInChildren<EnemyRegionSpawner>(false))
        {
            if (!region.IsSpawnCompleted)
                return true;
        }
        return false;
    }

    /// <summary>A dead ally comes back beside the hero at half health.</summary>
    public void ReviveAllyIfDead()
    {
        try
        {
            if (KDContext.Ally is not { } slotAlly || slotAlly.IsPlaying || heroController == null)
                return;
            if (allyController != null)
                Destroy(allyController.gameObject);
            allyController = null;
            KDContext.ResetAllyStatus(true);
            var holder = Engine.LevelPrefabs.CreateInstance(SceneTemplates.PlaceholdersFolder + "/" + SceneTemplates.AllyPlaceholder, transform);
            if (holder?.GetComponent<Vantor.KeldraARPG1.Controllers.CharPlaceholder>() is not { } placeholder)
                return;
            var hero = heroController.transform;
            holder.transform.SetPositionAndRotation(hero.position - new System.Numerics.Vector3(0.5f, 0f, 0.5f), hero.rotation);
            CreateAlly(placeholder);
            if (allyInfoPanel != null)
                allyInfoPanel.gameObject.SetActive(heroInfoPanel != null && heroInfoPanel.gameObject.activeSelf && IsAllyBarShown());
            PrepareCutscenes();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Error reviving ally: ");
        }
    }
}
