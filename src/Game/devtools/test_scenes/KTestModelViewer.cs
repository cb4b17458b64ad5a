using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Utilities;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>
/// What the two character-model viewers share: a hero of their own slot, dressed head to foot in one
/// equipment class at a time on a male and a female model, stepped through the class list, dressed at random
/// or armed at random, with the class's name at the top left of the screen.
/// </summary>
public abstract class KTestModelViewer : Behaviour
{
    public const string MissingEquipment = "Missing equipment: ";

    private static readonly EquipSlots[] DressedSlots = [EquipSlots.Head, EquipSlots.Body, EquipSlots.Lower, EquipSlots.Boots, EquipSlots.Gloves];

    public int idx = -1;
    public string[] equips = [];
    public int setNumber;
    public string currentEquip = "";

    private ScreenLabel? label;

    /// <summary>The classes without a lower-body piece: the robe reaches the boots.</summary>
    protected abstract string[] RobeClasses { get; }

    protected abstract HeroController? MaleModel { get; }

    protected abstract HeroController? FemaleModel { get; }

    /// <summary>The models present, male first.</summary>
    protected IEnumerable<HeroController> Models => new[] { MaleModel, FemaleModel }.OfType<HeroController>();

    protected KTestModelViewer(string[] classes) => equips = classes;

    /// <summary>A slot of the viewers' own, past the prologue, whose hero the models wear.</summary>
    protected override void Awake()
    {
        base.Awake();
        ViewerDataFolder.Enter();
        KDContext.Initialize();
        KDContext.CreateNewGameSlot(false);
        KDContext.TutorialCompleted(KDContext.Hero!, 0);
    }

    protected override void Start()
    {
        base.Start();
        idx = 0;
        LoadEquips();
    }

    protected override void Update()
    {
        base.Update();
        label ??= gameObject.AddComponent<ScreenLabel>();
        label.text = currentEquip;
        label.color = Color.white;
        label.fontSize = Screen.height * 4 / 100;
        label.position = new System.Numerics.Vector2(0f, 0f);
    }

    protected override void OnDestroy()
    {
        ViewerDataFolder.Leave();
        base.OnDestroy();
    }

    /// <summary>Every model wears the hero of the slot, dressed in the current class.</summary>
    public void LoadEquips()
    {
        KDContext.Initialize();
        foreach (var model in Models)
            model.SetHero(KDContext.Hero);
        currentEquip = equips[idx];
        foreach (var slot in DressedSlots)
            SetSlotEquipment(slot, slot == EquipSlots.Lower && IsRobe(currentEquip) ? null : currentEquip);
        ReloadEquipment();
    }

    /// <summary>
    /// The slot's piece of the class ("Head" and "Chainmail" make HeadChainmail) in the viewer's set, or a random
    /// set when the set number is negative; a class with no such piece leaves the slot empty.
    /// </summary>
    public void SetSlotEquipment(EquipSlots equipSlot, string? equipClass)
    {
        var slots = KDContext.Hero!.EquipmentSlots;
        if (string.IsNullOrEmpty(equipClass))
        {
            slots.Set(equipSlot, null);
            return;
        }
        if (!Enum.TryParse(equipSlot + equipClass, false, out EquipCardTypes type))
        {
            // The game's debug lines are dropped in this build; a developer looking at models wants this one.
            Debug.Log(MissingEquipment + equipSlot + " " + equipClass);
            slots.Set(equipSlot, null);
            return;
        }
        if (type == 0)
        {
            slots.Set(equipSlot, null);
            return;
        }
        var card = new GameCardEquipment(type);
        if (card.AvailableSetsCount > 1)
            card.SetNumber = setNumber < 0 ? KDGameContext.Rnd.Next(0, card.AvailableSetsCount) : setNumber;
        slots.Set(equipSlot, card);
    }

    /// <summary>Each piece of a random class, drawn on a generator of the viewer's own.</summary>
    public void RandomEquips()
    {
        var rnd = new System.Random();
        string bodyClass = "";
        foreach (var slot in DressedSlots)
        {
            BeforeRandomSlot();
            string drawn = equips[rnd.Next(equips.Length)];
            if (slot == EquipSlots.Body)
                bodyClass = drawn;
            SetSlotEquipment(slot, slot == EquipSlots.Lower && IsRobe(bodyClass) ? null : drawn);
        }
        ReloadEquipment();
    }

    /// <summary>One weapon and one shield, each drawn from one card of every type.</summary>
    public void UpdateWeapon()
    {
        var weapons = CardsHelper.GetAllEquipmentCards(EquipCategories.Weapon);
        var shields = CardsHelper.GetAllEquipmentCards(EquipCategories.Shield);
        var slots = KDContext.Hero!.EquipmentSlots;
        slots.Set(EquipSlots.WeaponPrimary, weapons[KDGameContext.Rnd.Next(weapons.Count)]);
        slots.Set(EquipSlots.WeaponSecondary, shields[KDGameContext.Rnd.Next(shields.Count)]);
        ReloadEquipment();
    }

    /// <summary>The hero becomes each model's sex in turn while that model mounts its pieces.</summary>
    public void ReloadEquipment()
    {
        var hero = KDContext.Hero!;
        if (MaleModel != null)
        {
            hero.SetFemale(false);
            MaleModel.InitEquipment();
        }
        if (FemaleModel != null)
        {
            hero.SetFemale(true);
            FemaleModel.InitEquipment();
        }
        StartCoroutine(SetIdle());
    }

    /// <summary>The class before the current one; the first stays the first.</summary>
    protected void PreviousClass()
    {
        idx = Math.Max(0, idx - 1);
        LoadEquips();
    }

    /// <summary>The class after the current one; the last stays the last.</summary>
    protected void NextClass()
    {
        idx = idx < 0 ? 0 : Math.Min(equips.Length - 1, idx + 1);
        LoadEquips();
    }

    public void ButtonSetClick(int num)
    {
        setNumber = num;
        LoadEquips();
    }

    protected virtual IEnumerator SetIdle()
    {
        yield return new WaitForSeconds(0.1f);
    }

    /// <summary>Called before each slot's class is drawn.</summary>
    protected virtual void BeforeRandomSlot()
    {
    }

    protected void LogAnimators()
    {
        string text = "MB1 Animators:" + (MaleModel != null ? MaleModel.animators.Count : 0);
        if (FemaleModel != null)
            text += "  FB1 Animators:" + FemaleModel.animators.Count;
        LogHelper.LogInfo(text);
    }

    private bool IsRobe(string equipClass) => Array.IndexOf(RobeClasses, equipClass) >= 0;
}
