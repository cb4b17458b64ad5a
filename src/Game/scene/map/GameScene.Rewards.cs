using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>The offers of a hub town: the rewarded video and the game's page. What they grant comes with the map's reward offers.</summary>
public abstract partial class GameScene
{
    public const string InGameVideoPlacement = "rewardedvideoingame";

    /// <summary>A hub town offers the video during a primary quest, not in the first two tasks of the first quest, and once per quest.</summary>
    protected void InitRewardVideo()
    {
        if (videoRewardPanel != null || !IsRewardOffered() || KDContext.Slot!.HasVideoReward(KDContext.ActiveQuest!.QuestId!))
            return;
        videoRewardPanel = Found<VideoRewardPanel>() ?? LevelPrefabs.CreateUIInstance<VideoRewardPanel>(UIFolder, transform, 20, "VideoRewardPanel", false);
        if (videoRewardPanel != null)
            videoRewardPanel.ButtonVideoRewardClicked += VideoRewardPanel_ButtonVideoRewardClicked;
        AnalyticsHelper.LogVideoRewardOffered(InGameVideoPlacement, true);
    }

    /// <summary>As the video, while the game's page has not been liked.</summary>
    protected void InitRewardFacebook()
    {
        if (facebookRewardPanel != null || !IsRewardOffered() || KDContext.Settings.HasLikedFacebook)
            return;
        facebookRewardPanel = Found<FacebookRewardPanel>() ?? LevelPrefabs.CreateUIInstance<FacebookRewardPanel>(UIFolder, transform, 20, "FacebookRewardPanel", false);
        if (facebookRewardPanel != null)
            facebookRewardPanel.ButtonFacebookRewardClicked += FacebookRewardPanel_ButtonFacebookRewardClicked;
    }

    private bool IsRewardOffered()
    {
        var quest = KDContext.ActiveQuest;
        if (!IsBaseLocation() || quest?.Info == null || quest.Info.QuestType != KDConsts.QuestTypes.Primary)
            return false;
        return !(quest.QuestId == KDConsts.Quests.Q1_01P && (KDContext.ActiveTask?.TaskId ?? 0) < 2);
    }

    /// <summary>A hub town of the place table; never the prologue's village, and never a place the table lacks.</summary>
    public bool IsBaseLocation()
        => SceneLocationId != KDConsts.QuestLocations.A0BASE
           && QuestsHelper.GetLocations().TryGetValue(SceneLocationId, out var place) && place.IsBaseLocation;
}
