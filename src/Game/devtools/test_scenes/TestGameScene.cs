using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools.TestScenes;

/// <summary>A map scene standing in for the last outdoor area of act 1, with that area's hero light and camera reach.</summary>
public sealed class TestGameScene : GameScene
{
    public const string LocationId = "A1O4";

    public GameObject? FocusObject;

    public override string SceneLocationId => LocationId;

    public override float HeroAgentStepOffset => 0.5f;

    public override float HeroAgentSlopeLimit => 45f;

    public override float HeroLightIntensity => 6f;

    public override float HeroLightRange => 7f;

    public override float HeroLightY => 5f;

    public override float MaxCameraFarClipDistance => 75f;

    public void PrintQuestRewards()
    {
    }

    /// <summary>Tries the fight music, then the dark music four seconds later.</summary>
    public IEnumerator Test1()
    {
        yield return new WaitForSeconds(0.1f);
        SetCurrentMusic("game_battle1", false);
        yield return new WaitForSeconds(4f);
        SetCurrentMusic("game_dark_1", false);
    }
}
