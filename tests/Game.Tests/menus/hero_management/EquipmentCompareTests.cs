/*
 * Checks the colours that mark the better and the worse of two pieces of equipment. The theory
 * wears one sword, owns another, opens the comparison and reads the colour from the primary
 * attribute text on both sides, then closes it and expects plain text again. The fact asks
 * EquipmentComparison directly, where 0 means that no side is preferred.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Templates;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>Comparing an owned piece with the worn one colours each headline value against the other, until the window closes.</summary>
public sealed class EquipmentCompareTests : IDisposable
{
    private readonly HeroManagementBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(T.Sword01, T.SwordTH08)]
    [InlineData(T.SwordTH08, T.Sword01)]
    public void TheStrongerWeaponIsGreenAndTheWeakerRed(T worn, T owned)
    {
        var hero = KDContext.Hero!;
        var wornCard = new GameCardEquipment(worn, KDConsts.EquipRarities.A_Common);
        var ownedCard = new GameCardEquipment(owned, KDConsts.EquipRarities.A_Common);
        // The worn and the owned card are both in place before the scene opens, so the tab starts
        // with them.
        hero.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, wornCard);
        KDContext.Equipments!.Add(ownedCard);
        var tab = bed.Open().equipPanel!;
        tab.ListPanel_OnItemSelected(ownedCard, 0);
        // The expected winner is worked out from damage per second, so the same checks serve both
        // orders of the two swords.
        bool ownedBetter = ownedCard.GetDamagePerSecond() > wornCard.GetDamagePerSecond();
        string Shown(EquipmentDetailsPanel panel) => panel.txtPrimaryAttribute!.text;

        tab.DetailsPanel_ButtonDoubleLeftClicked(ownedCard, 0);

        Assert.True(tab.IsDialogOpen());
        // The tab's own details panel shows the owned piece and the dialog's panel the worn one,
        // so the two must carry opposite colours.
        Assert.Contains(ownedBetter ? EquipmentComparison.BetterColour : EquipmentComparison.WorseColour, Shown(tab.detailsPanel!));
        Assert.Contains(ownedBetter ? EquipmentComparison.WorseColour : EquipmentComparison.BetterColour, Shown(tab.compareDlg!.DetailsPanel!));

        // Closing the comparison must take the colours off the details panel, which stays on
        // screen. The two frames let the close run.
        tab.compareDlg.DetailsPanel!.BtnSingleClicked();
        bed.Host.Step(2);

        Assert.DoesNotContain(EquipmentComparison.BetterColour, Shown(tab.detailsPanel!));
        Assert.DoesNotContain(EquipmentComparison.WorseColour, Shown(tab.detailsPanel!));
    }

    [Fact]
    public void RingsAndUnidentifiedPiecesAreNotWeighed()
    {
        // The other accessory is heroic and this one common, and even that difference gives 0.
        var ring = new GameCardEquipment(T.Accessory1, KDConsts.EquipRarities.A_Common);
        var weak = new GameCardEquipment(T.Sword01, KDConsts.EquipRarities.A_Common);
        var strong = new GameCardEquipment(T.SwordTH08, KDConsts.EquipRarities.A_Common);

        Assert.Equal(0, EquipmentComparison.Against(ring, new GameCardEquipment(T.Accessory3, KDConsts.EquipRarities.D_Heroic)));
        // Shows first that this pair is normally weighed, so the 0 below can only come from the
        // unidentified flag.
        Assert.NotEqual(0, EquipmentComparison.Against(strong, weak));
        strong.IsUnidentified = true;
        Assert.Equal(0, EquipmentComparison.Against(strong, weak));
    }
}
