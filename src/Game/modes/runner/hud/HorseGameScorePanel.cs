/*
 * Keeps the score text and its pulse, both applied in Update. SetScore stores a changed value and
 * raises a flag, so several changes within a frame cost one text update; RequestZoom sets a target
 * scale that Update moves towards and then resets to 1.
 */
using System.Numerics;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The running score, pulsing up to 1.4 times its size and back on every pickup.</summary>
public class HorseGameScorePanel : BaseUI
{
    public const float SCALE_ON_CHANGE = 1.4f;
    public const float SCALE_CHANGE_BY_TIME = 4f;

    public Text? txtScore;
    public bool requestUpdate;
    /// <summary>
    /// Lies below zero, so a first SetScore(0) counts as a change and writes the text.
    /// </summary>
    public int currentScore = -1;
    public float scaleCurrent = 1f;
    public float scaleRequested = 1f;

    protected override void Start()
    {
        base.Start();
        scaleCurrent = scaleRequested = 1f;
    }

    public void SetScore(int value)
    {
        if (value == currentScore)
            return;
        currentScore = value;
        requestUpdate = true;
    }

    public void RequestZoom()
    {
        scaleCurrent = 1f;
        scaleRequested = SCALE_ON_CHANGE;
    }

    protected override void Update()
    {
        base.Update();
        try
        {
            if (requestUpdate)
            {
                requestUpdate = false;
                SetText(txtScore, currentScore.ToString("#,##0", RunnerTexts.Numbers));
            }
            float dt = Keldra.Engine.Core.Time.deltaTime;
            if (scaleCurrent < scaleRequested)
            {
                scaleCurrent += SCALE_CHANGE_BY_TIME * dt;
                // At 4 per second the rise of 0.4 takes about 0.1 s; reaching the target resets it
                // to 1, and the other branch shrinks the text from the next frame on, with Max
                // stopping it at 1.
                if (scaleCurrent >= scaleRequested)
                    scaleRequested = 1f;
            }
            else if (scaleCurrent > scaleRequested)
                scaleCurrent = MathF.Max(scaleCurrent - SCALE_CHANGE_BY_TIME * dt, scaleRequested);
            if (txtScore != null)
                txtScore.transform.localScale = new Vector3(scaleCurrent, scaleCurrent, scaleCurrent);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
