using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

public abstract partial class GameScene
{
    public const string LevelUpSfx = "Game/LevelUp";

    /// <summary>After experience raised the hero's level: the burst round the hero, the banner, the sound and the news to every behaviour of the map.</summary>
    public void HandleLevelUp()
    {
        try
        {
            if (heroController != null)
                LevelPrefabs.CreateInstance(SceneTemplates.LevelUpEffectPath, heroController.transform);
            levelUpPanel?.ShowLevelUp(hero?.CharLevel ?? 0);
            PlaySfx(LevelUpSfx);
            BroadcastMessage(CharsInfoUpdatedMessage);
            BroadcastMessage("HeroLevelUpdated");
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
