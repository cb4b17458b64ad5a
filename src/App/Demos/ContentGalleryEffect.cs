using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Demos;

/// <summary>
/// One effect of the content gallery: a looping effect is created once; a burst is created again every
/// <see cref="periodFrames"/> frames (counted in frames, so a screenshot after a set number of frames always
/// catches it at the same moment); a projectile flies back and forth. Its name is shown over it.
/// </summary>
public sealed class ContentGalleryEffect : Behaviour
{
    public string path = "";
    public string caption = "";
    public bool burst;
    public bool flies;
    public int periodFrames = 45;
    public int offsetFrames;

    private GameObject? _template;
    private GameObject? _current;
    private int _frames;

    protected override void Start()
    {
        base.Start();
        _template = Resources.Load<GameObject>(path);
        _frames = offsetFrames;
        if (!burst)
            _current = Spawn();
    }

    protected override void Update()
    {
        base.Update();
        WorldLabels.Draw(transform.position + new Vector3(0f, -0.35f, 0f), caption, new Color(0.95f, 0.92f, 0.8f), 15);
        if (_template is null)
            return;
        if (burst && _frames++ % periodFrames == 0)
        {
            if (_current)
                Destroy(_current);
            _current = Spawn();
        }
        if (flies && _current is { } flying && flying)
            flying.transform.localPosition = new Vector3(MathF.Sin(Time.time * 2.2f) * 1.3f, 1f, 0f);
    }

    private GameObject Spawn() => Object.Instantiate(_template!, transform, false);
}
