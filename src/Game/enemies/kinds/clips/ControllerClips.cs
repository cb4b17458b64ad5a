namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A look's requests for clips, served to the kind's own animator.</summary>
public sealed class ControllerClips(EnemyController controller) : ILookClips
{
    public void Extend(string subfolder) => AnimationHelper.SetupAnimationClips(controller, subfolder, "", true);

    public void UseSubfolder(string subfolder) => AnimationHelper.SetupAnimationClips(controller, subfolder);
}
