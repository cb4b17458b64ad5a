using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>An enemy that comes out of the ground: its animator plays the appearing as soon as it runs.</summary>
public class EnemyAppearOnStart : Behaviour
{
    public const string AppearTrigger = "AppearTrigger";

    protected override void Start()
    {
        base.Start();
        try
        {
            GetComponentInChildren<Animator>()?.SetTrigger(AppearTrigger);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }
}
