using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>Turns its object about its own up axis, so particles it holds in its own space circle: stun stars, whirls, target rings.</summary>
public class EffectSpin : Behaviour
{
    public float DegreesPerSecond = 360f;

    protected override void Update()
    {
        base.Update();
        transform.Rotate(0f, DegreesPerSecond * Time.deltaTime, 0f);
    }
}
