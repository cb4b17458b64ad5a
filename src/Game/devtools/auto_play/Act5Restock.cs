using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot's way to restock between act-5 levels. Neither the act selection nor the level list sells anything and
/// the dungeons have no town, so a player short of potions does what the finished game lets him do: he goes back
/// to the act selection, replays act 1 (the one replay that keeps his knight) at the normal difficulty, walks into
/// its hub's merchant, and gives the replayed act up from the pause window, which brings him back to the act
/// selection and on to act 5. One trip at most between two levels (begun or begun again), so a shop that cannot
/// sell more is not visited again and again. Fallen in a level with no potion left, he gives the level up on the
/// game-over window and makes the trip before playing it again.
/// </summary>
public static class Act5Restock
{
    public const int ReplayedAct = 1;

    public enum Phases { None, ToActSelection, InTown }

    public static Phases Phase { get; private set; }

    /// <summary>Whether a trip was made since the last level was begun.</summary>
    public static bool IsMadeSinceLastLevel { get; private set; }

    /// <summary>Whether the hub's merchant has had the hero's visit on this trip.</summary>
    public static bool IsShopVisited { get; private set; }

    /// <summary>A new run: no trip made or under way.</summary>
    public static void Reset()
    {
        Phase = Phases.None;
        IsMadeSinceLastLevel = false;
        IsShopVisited = false;
        SceneManager.sceneLoaded -= SceneLoaded;
    }

    /// <summary>Short of health potions with the gold and the room for more, and no trip made since the last level.</summary>
    public static bool IsDue(SaveSlotStatus slot, Hero hero)
        => !IsMadeSinceLastLevel && Phase == Phases.None && AutoResupply.IsShort(slot, fightAhead: true) && hero.GetInventorySpace() > 0;

    /// <summary>
    /// Fallen in an act-5 level with no health potion left and a trip due: a reload would put him back in the same
    /// dungeon empty-handed, so the level is given up for a trip and played again after it.
    /// </summary>
    public static bool IsDueAfterFall()
        => KDContext.IsPlayingAct5Quest() && KDContext.Slot is { Hero: { } hero } slot && slot.GetPotionsCount(true) == 0 && IsDue(slot, hero);

    /// <summary>The level list or the fallen hero's level is left for the act selection.</summary>
    public static void Begin(SaveSlotStatus slot)
    {
        AutoPlay.Log.Log("SUPPLY", "To act " + ReplayedAct + "'s merchant for potions, health potions " + slot.GetPotionsCount(true) + ", gold " + slot.PlayerGold);
        Phase = Phases.ToActSelection;
        IsShopVisited = false;
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
    }

    /// <summary>A level is begun: the next list may send the hero to town again.</summary>
    public static void LevelBegun() => IsMadeSinceLastLevel = false;

    /// <summary>
    /// The bot at the act selection of a finished game while a trip is under way: on its way out the act is
    /// replayed at the normal difficulty from the replay button and its dialog; on its way back the trip is over.
    /// False when no trip is under way.
    /// </summary>
    public static bool AtActSelection(ActSelectionScene acts, out IEnumerator? routine)
    {
        routine = null;
        switch (Phase)
        {
            case Phases.ToActSelection:
                Phase = Phases.InTown;
                routine = Replay(acts);
                return true;
            case Phases.InTown:
                AutoPlay.Log.Log("SUPPLY", "Back from town, health potions " + (KDContext.Slot?.GetPotionsCount(true) ?? 0) + ", gold " + (KDContext.Slot?.PlayerGold ?? 0));
                Phase = Phases.None;
                IsMadeSinceLastLevel = true;
                SceneManager.sceneLoaded -= SceneLoaded;
                return false;
            default:
                return false;
        }
    }

    private static IEnumerator Replay(ActSelectionScene acts)
    {
        AutoPlay.Log.Log("SCENE", "Replay act " + ReplayedAct + " for its merchant");
        acts.ReplayAct(ReplayedAct);
        for (int i = 0; i < MapAutoPlay.FramesPerPress; i++)
            yield return null;
        acts.replayDifficultyDlg?.ButtonNormalClicked();
    }

    private static void SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.GetComponent<ShopScene>() != null)
                IsShopVisited = true;
            else if (root.GetComponent<GameScene>() != null && Phase == Phases.InTown)
                root.AddComponent<Act5RestockTrip>();
        }
    }
}
