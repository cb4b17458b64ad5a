using Keldra.Engine.Animation;
using Keldra.Engine.Core;

namespace Keldra.Engine.Tests.Rendering.Figures;

/// <summary>An animator put on a built figure's model, as the game puts one on a character.</summary>
internal static class FigureAnimation
{
    public static Animator Animate(GameObject figure, RuntimeAnimatorController controller)
    {
        var animator = figure.transform.Find("Model")!.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
