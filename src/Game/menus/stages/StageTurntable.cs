using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>Sways a figure on its stage slowly to and fro about the way it faced when it started.</summary>
public class StageTurntable : Behaviour
{
    public const float DefaultSway = 26f;

    public float swayDegrees = DefaultSway;
    public float swaySpeed = 0.45f;

    private Quaternion rest;
    private float phase;

    protected override void Start()
    {
        base.Start();
        rest = transform.localRotation;
    }

    protected override void Update()
    {
        base.Update();
        phase += Time.unscaledDeltaTime * swaySpeed;
        transform.localRotation = rest * QuaternionEx.Euler(0f, swayDegrees * MathF.Sin(phase), 0f);
    }
}
