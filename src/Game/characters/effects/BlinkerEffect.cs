using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The hit flash: the light factor of every renderer's own materials jumps to 5 and fades back to 1 at 17 a
/// second, so a flash lasts about a quarter of a second; a new flash starts again at 5.
/// </summary>
public class BlinkerEffect : Behaviour
{
    public const float BLINK_TIME_FACTOR = 17f;
    public const float StartFactor = 5f;

    public Renderer[] rends = [];
    public bool isBlinking;
    public float currFactor = 1f;

    protected override void Start()
    {
        base.Start();
        rends = GetComponentsInChildren<Renderer>(true);
    }

    public void Blink()
    {
        isBlinking = true;
        currFactor = StartFactor;
    }

    protected override void Update()
    {
        base.Update();
        if (!isBlinking)
            return;
        currFactor -= BLINK_TIME_FACTOR * Time.deltaTime;
        if (currFactor <= 1f)
        {
            currFactor = 1f;
            isBlinking = false;
        }
        if (gameObject.activeInHierarchy)
            MaterialParameters.SetFloat(rends, MaterialParameters.LightFactor, currFactor);
    }
}
