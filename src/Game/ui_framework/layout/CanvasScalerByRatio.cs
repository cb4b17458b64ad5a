using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common;

/// <summary>Chooses a canvas's width-or-height match by screen-ratio bucket, before the scene base applies its own.</summary>
public class CanvasScalerByRatio : Behaviour
{
    public enum BucketAction
    {
        LeaveToScene = 0,
        UseValue = 1,
        KeepAuthored = 2,
    }

    public BucketAction On4_3 = BucketAction.UseValue;
    public float Match4_3 = 0.4f;
    public BucketAction On18_9 = BucketAction.LeaveToScene;
    public float Match18_9 = 0.9f;
    public BucketAction OnOther = BucketAction.LeaveToScene;
    public float MatchOther = 0.5f;

    private CanvasScaler? scaler;
    private float authoredMatch;
    private bool authoredMatchCaptured;

    protected override void OnEnable()
    {
        base.OnEnable();
        TryApply();
    }

    /// <summary>Sets the scaler's match for the screen's bucket; false when the bucket leaves it to the scene.</summary>
    public bool TryApply()
    {
        try
        {
            if (scaler == null)
                scaler = GetComponent<CanvasScaler>();
            if (scaler == null)
                return false;
            if (!authoredMatchCaptured)
            {
                authoredMatch = scaler.matchWidthOrHeight;
                authoredMatchCaptured = true;
            }
            var (action, match) = KDContext.IsScreen4_3() ? (On4_3, Match4_3)
                : KDContext.IsScreen18_9() ? (On18_9, Match18_9)
                : (OnOther, MatchOther);
            float value;
            switch (action)
            {
                case BucketAction.UseValue:
                    value = match;
                    break;
                case BucketAction.KeepAuthored:
                    value = authoredMatch;
                    break;
                default:
                    return false;
            }
            scaler.matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            return true;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "CanvasScalerByRatio error");
            return false;
        }
    }
}
