/*
 * Adds to the shared model viewer a class list, two models and a cut-scene idle pose. Dressing,
 * stepping and random draws happen in the base class, which reads the models through MaleModel and
 * FemaleModel and starts SetIdle after each change of equipment. The button methods only pass
 * clicks on to it.
 */
using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>The first model viewer: a male and a female model side by side in thirteen equipment classes, standing as in a cut-scene.</summary>
public sealed class KTestMBFB1 : KTestModelViewer
{
    /// <summary>
    /// The order is the stepping order, starting at Poor1, and each name must complete a card type
    /// after a slot name, as in HeadChainmail.
    /// </summary>
    public static readonly string[] Classes =
        ["Poor1", "Fighter", "Chainmail", "WolfArmor", "HighElf", "DarkElf", "Wanderer", "Rogue", "Ranger", "Leather", "Peasant", "Cleric", "Mage"];

    private static readonly string[] Robes = ["Cleric", "Mage"];

    public HeroController? MB1;
    public HeroController? FB1;

    public KTestMBFB1() : base(Classes)
    {
    }

    protected override string[] RobeClasses => Robes;

    protected override HeroController? MaleModel => MB1;

    protected override HeroController? FemaleModel => FB1;

    protected override void Start()
    {
        base.Start();
        // Poses the models at once, as the SetIdle started by the base class waits 0.1 seconds
        // first.
        SetIdleCutscene();
    }

    public void Button1Click() => PreviousClass();

    public void Button2Click() => NextClass();

    public void Button3Click() => RandomEquips();

    public void Button4Click() => UpdateWeapon();

    /// <summary>Both models swing once at normal speed.</summary>
    public void TestButtonClicked()
    {
        foreach (var model in Models)
        {
            model.animatorSetFloat("AttackSpeed", 1f);
            model.animatorSetTrigger("AttackTrigger");
        }
        LogAnimators();
    }

    /// <summary>
    /// Runs after each reload of the equipment, so the models return to the cut-scene pose in their
    /// new pieces.
    /// </summary>
    protected override IEnumerator SetIdle()
    {
        yield return new WaitForSeconds(0.1f);
        SetIdleCutscene();
    }

    private void SetIdleCutscene()
    {
        foreach (var model in Models)
            model.SetIdleCutscene(true);
    }
}
