using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// An enemy on a map: its record, its model made from the enemy's template, its AI state and the pause the map
/// puts it in. The AI, the attacks and the deaths come with the enemies' own code, which fills this class in.
/// </summary>
public class EnemyController : CharBaseController
{
    public Enemy? Enemy;
    public AIStatuses aiStatus;
    public EnemySpawnProperties? spawnProperties;
    public GameObject[]? targetDestinations;
    public bool destroyOnReachDestination;

    public bool IsPaused { get; private set; }

    public virtual bool IsAllyAny => false;

    /// <summary>The key of the character's animation set: its type's member name.</summary>
    public virtual string CacheKey => Enemy?.EnemyType.ToString() ?? "";

    public virtual bool AnimUseWalkAsRun => false;

    public virtual bool AnimUseIdleAsStun => false;

    /// <summary>
    /// Adds the controller class named <paramref name="controllerType"/> (this class when no such class exists
    /// yet) to the object and sets it up with the record, which builds the enemy's model there.
    /// </summary>
    public static EnemyController Generate(GameObject enemyGo, Enemy enemy, string? controllerType, EnemySpawnProperties? spawnProperties)
    {
        var controller = (EnemyController)enemyGo.AddComponent(ControllerClass(controllerType, typeof(EnemyController)));
        controller.Init(enemyGo, enemy, spawnProperties);
        return controller;
    }

    /// <summary>The controller class of that name in this class's namespace, when it derives from <paramref name="fallback"/>.</summary>
    protected static Type ControllerClass(string? controllerType, Type fallback)
    {
        if (string.IsNullOrEmpty(controllerType))
            return fallback;
        var found = typeof(EnemyController).Assembly.GetType(typeof(EnemyController).Namespace + "." + controllerType, false);
        return found != null && fallback.IsAssignableFrom(found) && !found.IsAbstract ? found : fallback;
    }

    public virtual void Init(GameObject enemyGo, Enemy enemy, EnemySpawnProperties? properties)
    {
        Enemy = enemy;
        Char = enemy;
        spawnProperties = properties ?? new EnemySpawnProperties();
        BuildModel(LevelPrefabs.GetEnemyPrefab(enemy));
        gameObject.SetLayerRecursively(KDContext.Layers.Enemy);
        Initialize();
    }

    /// <summary>The character's figure under its object as "Model", once.</summary>
    protected void BuildModel(GameObject? template)
    {
        if (Visual != null || template == null)
            return;
        var model = Object.Instantiate(template, transform);
        model.name = Keldra.Engine.Rendering.Figures.FigureBuilder.ModelName;
        model.transform.localPosition = default;
        Visual = model;
    }

    public virtual void Activate(AIStatuses status) => aiStatus = status;

    public virtual void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        foreach (var animator in animators)
        {
            if (animator)
                animator.speed = isPaused ? 0f : 1f;
        }
    }

    /// <summary>Re-syncs the navigation agent after the character was moved.</summary>
    public virtual void RefreshAgent()
    {
    }

    public void SetTargetDestinations(GameObject[]? destinations, bool destroyOnReach)
    {
        targetDestinations = destinations;
        destroyOnReachDestination = destroyOnReach;
    }

    /// <summary>The character stops acting; its fall and dissolve come with the enemies' own code.</summary>
    public virtual void Kill() => aiStatus = AIStatuses.None;

    public virtual void RecoverFromDeath()
    {
    }

    /// <summary>Plays the enemy's taunt after the delay, when it has one.</summary>
    public void Taunt(float delay)
    {
    }
}
