namespace Keldra.Engine.Animation;

/// <summary>
/// Plays the state machine of <see cref="runtimeAnimatorController"/> with some of its clips replaced. The base may
/// itself be an override controller: a clip this one does not replace plays as the base would play it.
/// </summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<AnimationClip, AnimationClip?> _overrides = new(ReferenceEqualityComparer.Instance);
    private RuntimeAnimatorController? _base;

    public AnimatorOverrideController()
    {
        name = "AnimatorOverrideController";
    }

    public AnimatorOverrideController(RuntimeAnimatorController controller) : this()
    {
        runtimeAnimatorController = controller;
    }

    /// <summary>The controller laid under this one; changing it forgets every replacement.</summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => _base;
        set
        {
            for (var c = value; c is AnimatorOverrideController over; c = over._base)
            {
                if (ReferenceEquals(over, this))
                    throw new ArgumentException("An override controller cannot lie under itself", nameof(value));
            }
            _base = value;
            _overrides.Clear();
            version++;
        }
    }

    /// <summary>The number of the state machine's clips, each of which may be replaced.</summary>
    public int overridesCount => originalClips.Length;

    /// <summary>The replacement of the state machine's clip of that name (null when it is not replaced or unknown); setting an unknown name does nothing.</summary>
    public AnimationClip? this[string name]
    {
        get => FindOriginal(name) is { } original ? _overrides.GetValueOrDefault(original) : null;
        set
        {
            if (FindOriginal(name) is { } original)
                SetOverride(original, value);
        }
    }

    public AnimationClip? this[AnimationClip original]
    {
        get => _overrides.GetValueOrDefault(original);
        set
        {
            if (Array.IndexOf(originalClips, original) >= 0)
                SetOverride(original, value);
        }
    }

    public override AnimationClip[] animationClips
    {
        get
        {
            var originals = originalClips;
            var result = new AnimationClip[originals.Length];
            for (int i = 0; i < originals.Length; i++)
                result[i] = Resolve(originals[i]) ?? originals[i];
            return result;
        }
    }

    internal override AnimatorController? stateMachine => _base?.stateMachine;

    /// <summary>Bumped when a replacement changes.</summary>
    internal int version { get; private set; }

    private AnimationClip[] originalClips => stateMachine?.animationClips ?? [];

    /// <summary>Fills <paramref name="overrides"/> with every clip of the state machine and this controller's replacement (null for none).</summary>
    public void GetOverrides(List<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        ArgumentNullException.ThrowIfNull(overrides);
        overrides.Clear();
        foreach (var original in originalClips)
            overrides.Add(new KeyValuePair<AnimationClip, AnimationClip?>(original, _overrides.GetValueOrDefault(original)));
    }

    /// <summary>Sets every pair's replacement; pairs whose clip is not one of the state machine's are ignored.</summary>
    public void ApplyOverrides(IList<KeyValuePair<AnimationClip, AnimationClip?>> overrides)
    {
        ArgumentNullException.ThrowIfNull(overrides);
        var originals = originalClips;
        foreach (var pair in overrides)
        {
            if (Array.IndexOf(originals, pair.Key) >= 0)
                SetOverride(pair.Key, pair.Value);
        }
    }

    internal override AnimationClip? Resolve(AnimationClip? original)
    {
        if (original is null)
            return null;
        if (_overrides.TryGetValue(original, out var replacement) && replacement is not null)
            return replacement;
        return _base is null ? original : _base.Resolve(original);
    }

    private void SetOverride(AnimationClip original, AnimationClip? replacement)
    {
        if (replacement is null)
            _overrides.Remove(original);
        else
            _overrides[original] = replacement;
        version++;
    }

    private AnimationClip? FindOriginal(string name)
    {
        foreach (var clip in originalClips)
        {
            if (clip.name == name)
                return clip;
        }
        return null;
    }
}
