using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.DevTools.TestScenes;

namespace KeldraSaga.App.Demos;

/// <summary>Slides the camera along the enemy line from one enemy to the next and names the one in the middle.</summary>
public sealed class EnemyLineupCamera : Behaviour
{
    public const float Speed = 12f;

    public KTestEnemies? lineup;
    public ScreenLabel? caption;

    private int target;

    protected override void Update()
    {
        base.Update();
        if (lineup == null || lineup.controllers.Count == 0)
            return;
        int count = lineup.controllers.Count;
        if (VirtualInput.GetKeyDown(KeyCode.RightArrow) || VirtualInput.GetKeyDown(KeyCode.D))
            target = Math.Min(count - 1, target + 1);
        if (VirtualInput.GetKeyDown(KeyCode.LeftArrow) || VirtualInput.GetKeyDown(KeyCode.A))
            target = Math.Max(0, target - 1);
        if (VirtualInput.GetKeyDown(KeyCode.PageDown))
            target = Math.Min(count - 1, target + 10);
        if (VirtualInput.GetKeyDown(KeyCode.PageUp))
            target = Math.Max(0, target - 10);
        var enemy = lineup.controllers[target];
        if (enemy == null)
            return;
        var at = transform.position;
        float x = enemy.transform.position.X;
        at.X = MathF.Abs(at.X - x) < 0.01f ? x : at.X + Math.Clamp(x - at.X, -Speed * Time.deltaTime, Speed * Time.deltaTime);
        transform.position = at;
        if (caption != null)
            caption.text = $"{target + 1} of {count}: {enemy.Enemy?.EnemyType} {enemy.Enemy?.EnemyVariant}   (arrows: next and previous, Page Up / Page Down: ten)";
    }
}
