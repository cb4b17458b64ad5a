using Keldra.Engine.Core;
using Keldra.Engine.Input;

namespace KeldraSaga.App.Demos;

/// <summary>The model viewers' buttons on the keyboard; KELDRA_VIEWER_CLASS=N steps to the N-th class after the first (for pictures).</summary>
public sealed class ModelViewerKeys : Behaviour
{
    public const string StartClassVariable = "KELDRA_VIEWER_CLASS";

    private bool started;

    public Action? previous;
    public Action? next;
    public Action? randomClasses;
    public Action? randomWeapon;
    public Action? attack;
    public Action<int>? setNumber;

    protected override void Update()
    {
        base.Update();
        if (!started)
        {
            started = true;
            if (int.TryParse(Environment.GetEnvironmentVariable(StartClassVariable), out int steps))
            {
                for (int i = 0; i < steps; i++)
                    next?.Invoke();
            }
        }
        if (VirtualInput.GetKeyDown(KeyCode.LeftArrow))
            previous?.Invoke();
        if (VirtualInput.GetKeyDown(KeyCode.RightArrow))
            next?.Invoke();
        if (VirtualInput.GetKeyDown(KeyCode.R))
            randomClasses?.Invoke();
        if (VirtualInput.GetKeyDown(KeyCode.W))
            randomWeapon?.Invoke();
        if (VirtualInput.GetKeyDown(KeyCode.Space))
            attack?.Invoke();
        if (VirtualInput.GetKeyDown(KeyCode.Minus))
            setNumber?.Invoke(-1);
        KeyCode[] sets = [KeyCode.Alpha0, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3];
        for (int i = 0; i < sets.Length; i++)
        {
            if (VirtualInput.GetKeyDown(sets[i]))
                setNumber?.Invoke(i);
        }
    }
}
