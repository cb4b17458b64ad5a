using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.UI;

/// <summary>
/// Shows short coloured texts that rise, pop and fade away: over a world anchor that they follow (damage
/// over a character), or at this object's place on its canvas (toasts, which stack upwards). Put it under a
/// canvas; the texts are made as its children and switched off when done, their labels kept for the next
/// texts so that a fight's damage numbers make no objects. They run in game time.
/// </summary>
public sealed class FloatingTextEmitter : Behaviour
{
    [SerializeField] private int _fontSize = 30;
    [SerializeField] private float _duration = 1.1f;
    [SerializeField] private float _riseDistance = 70f;
    [SerializeField] private float _popScale = 1.35f;
    [SerializeField] private float _fadeFrom = 0.55f;
    [SerializeField] private float _stackSpacing = 40f;
    [SerializeField] private bool _bold = true;

    private readonly List<FloatingText> _texts = [];
    private readonly Stack<FloatingText> _finished = new();

    public int fontSize { get => _fontSize; set => _fontSize = Math.Max(1, value); }
    public float duration { get => _duration; set => _duration = MathF.Max(0.05f, value); }
    /// <summary>Canvas units a text climbs over its life.</summary>
    public float riseDistance { get => _riseDistance; set => _riseDistance = value; }
    /// <summary>The scale a text appears at before it settles to 1.</summary>
    public float popScale { get => _popScale; set => _popScale = value; }
    /// <summary>The share of its life after which a text fades out.</summary>
    public float fadeFrom { get => _fadeFrom; set => _fadeFrom = Mathf.Clamp01(value); }
    /// <summary>How far a new toast pushes the older ones up.</summary>
    public float stackSpacing { get => _stackSpacing; set => _stackSpacing = value; }
    public bool bold { get => _bold; set => _bold = value; }

    public int activeCount => _texts.Count;

    /// <summary>A text over a world anchor, following it while it moves.</summary>
    public void Show(string text, Color color, Transform follow)
    {
        ArgumentNullException.ThrowIfNull(follow);
        Add(text, color, follow, follow.position);
    }

    /// <summary>A text at this emitter's place on the screen.</summary>
    public void Show(string text, Color color) => Add(text, color, null, Vector3.Zero);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        float dt = Time.deltaTime;
        // Walking newest first: the newest toast sits lowest, older ones stack above it.
        int toastIndex = 0;
        for (int i = _texts.Count - 1; i >= 0; i--)
        {
            FloatingText t = _texts[i];
            t.Age += dt;
            if (t.Age >= _duration || !t.Label)
            {
                _texts.RemoveAt(i);
                if (t.Label)
                {
                    t.Label.gameObject.SetActive(false);
                    _finished.Push(t);
                }
                continue;
            }
            int stack = t.IsWorld ? 0 : toastIndex++;
            Place(t, stack);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _texts.Clear();
        _finished.Clear();
    }

    private void Add(string text, Color color, Transform? follow, Vector3 worldPoint)
    {
        FloatingText entry = Reused() ?? new FloatingText(NewLabel());
        entry.Start(follow, worldPoint, color);
        Text label = entry.Label;
        label.enabled = true;
        label.text = text ?? "";
        label.color = color;
        label.fontSize = _fontSize;
        label.fontStyle = _bold ? FontStyle.Bold : FontStyle.Normal;
        label.alignment = TextAnchor.MiddleCenter;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.raycastTarget = false;
        label.rectTransform.sizeDelta = new Vector2(400f, _fontSize * 1.5f);
        _texts.Add(entry);
        Place(entry, 0);
    }

    /// <summary>A finished text whose label still exists, switched on again as the newest child.</summary>
    private FloatingText? Reused()
    {
        while (_finished.TryPop(out FloatingText? kept))
        {
            if (!kept.Label)
                continue;
            GameObject go = kept.Label.gameObject;
            go.transform.SetAsLastSibling();
            go.SetActive(true);
            return kept;
        }
        return null;
    }

    private Text NewLabel()
    {
        var go = new GameObject("FloatingText");
        go.transform.SetParent(transform, false);
        return go.AddComponent<Text>();
    }

    private void Place(FloatingText t, int stack)
    {
        float life = Mathf.Clamp01(t.Age / _duration);
        RectTransform rt = t.Label.rectTransform;
        float rise = Easing(life) * _riseDistance;
        if (t.IsWorld)
        {
            if (t.Follow is { } anchor && anchor)
                t.WorldPoint = anchor.position;
            Camera? camera = Camera.main;
            Vector3 screen = camera is not null && camera ? camera.WorldToScreenPoint(t.WorldPoint) : new Vector3(-10000f, -10000f, -1f);
            bool visible = screen.Z > 0f;
            t.Label.enabled = visible;
            Vector3 local = transform.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f));
            rt.localPosition = new Vector3(local.X, local.Y + rise, 0f);
        }
        else
        {
            rt.localPosition = new Vector3(0f, rise + stack * _stackSpacing, 0f);
        }
        float pop = life < 0.15f ? Mathf.Lerp(_popScale, 1f, life / 0.15f) : 1f;
        rt.localScale = new Vector3(pop, pop, 1f);
        Color c = t.Color;
        c.a *= life <= _fadeFrom ? 1f : 1f - Mathf.InverseLerp(_fadeFrom, 1f, life);
        t.Label.color = c;
    }

    private static float Easing(float t) => 1f - (1f - t) * (1f - t);
}
