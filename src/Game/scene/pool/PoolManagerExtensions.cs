using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Assets.Scripts;

/// <summary>Returns any object to the map's pool: at once, or after a delay when a map with its pool is running (else it stays).</summary>
public static class PoolManagerExtensions
{
    public static void DestroyFromPool(this GameObject? obj) => PoolManager.DestroyFromPool(obj);

    public static void DestroyFromPool(this Component? behaviour) => PoolManager.DestroyFromPool(behaviour != null ? behaviour.gameObject : null);

    public static void DestroyFromPool(this GameObject? obj, float delay)
    {
        var pool = GameScene.Instance != null ? GameScene.Instance.Pool : null;
        if (pool != null)
            pool.DestroyFromPool(obj, delay);
    }

    public static void DestroyFromPool(this Component? behaviour, float delay)
        => (behaviour != null ? behaviour.gameObject : null).DestroyFromPool(delay);
}
