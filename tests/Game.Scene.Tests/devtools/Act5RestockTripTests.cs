using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene.quest_flow;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// The town of a restock trip from act 5: in the replayed act's hub the bot walks into the merchant and shops,
/// then gives the replayed act up once from the pause window and its confirmation, standing still meanwhile, and
/// the act selection opens.
/// </summary>
public sealed class Act5RestockTripTests : IDisposable
{
    private static readonly Vector3 MerchantAt = new(8f, 0f, 8f);

    private readonly QuestWorld world = new(withAlly: false);
    private readonly bool ownsActSelection = !SceneManager.IsRegistered(ActSelectionScene.SceneName);

    public Act5RestockTripTests()
    {
        world.Place(KDConsts.QuestLocations.A1BASE, root => QuestWorld.Merchant(root, MerchantAt));
        ServiceScenes.Register();
        if (ownsActSelection)
            SceneManager.RegisterScene(ActSelectionScene.SceneName, _ => new GameObject("ActSelection"));
        KDContext.BeginPrimaryQuest("Q1_01P");
    }

    public void Dispose()
    {
        AutoPlay.Uninstall();
        if (ownsActSelection)
            SceneManager.UnregisterScene(ActSelectionScene.SceneName);
        world.Dispose();
    }

    [Fact]
    public void After_the_shop_the_replayed_act_is_given_up_once_from_the_pause_window_and_the_act_selection_opens()
    {
        var slot = KDContext.Slot!;
        slot.PlayerGold = 100000;
        slot.Items!.RemoveAll(i => CardsHelper.IsPotion(i.ItemType));
        slot.IsReplayActs = true;
        AutoPlay.Install(new AutoPlayOptions());
        Act5Restock.Begin(slot);
        Assert.True(Act5Restock.AtActSelection(null!, out _));
        slot.LocationId = KDConsts.QuestLocations.A1BASE;
        world.OpenSlotsPlace();

        Assert.True(world.Bed.Host.RunUntil(() => SceneManager.GetActiveScene().name == ActSelectionScene.SceneName, 90f),
            "the act selection never opened; " + string.Join(" | ", AutoPlay.Log.Lines.TakeLast(8)));
        Assert.True(Act5Restock.IsShopVisited);
        Assert.True(slot.GetPotionsCount(true) > 0, "no potion was bought");
        Assert.Single(AutoPlay.Log.Lines, l => l.StartsWith("SUPPLY Give the replayed act up", StringComparison.Ordinal));
        Assert.Null(KDContext.ActiveQuest);
    }
}
