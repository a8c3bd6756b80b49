namespace Gymnast.Engine;

/// <summary>Runs another controller's states and transitions with some of its clips replaced, by the original clip's name.</summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<AnimationClip, AnimationClip> overrides = new(ReferenceEqualityComparer.Instance);
    private RuntimeAnimatorController? baseController;

    public AnimatorOverrideController(RuntimeAnimatorController? controller = null)
    {
        RuntimeAnimatorController = controller;
        Name = controller?.Name ?? "";
    }

    /// <summary>The controller whose clips are replaced; changing it drops the overrides.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => baseController;
        set
        {
            for (var c = value; c is AnimatorOverrideController o; c = o.baseController)
                if (c == this) throw new ArgumentException("an override controller cannot be based on itself", nameof(value));
            baseController = value;
            overrides.Clear();
        }
    }

    /// <summary>
    /// The clip that plays in place of the original clip named <paramref name="originalClipName"/> (the original when none
    /// replaces it); setting null removes the override. A name the base controller does not use is logged and ignored.
    /// </summary>
    public AnimationClip? this[string originalClipName]
    {
        get => FindOriginal(originalClipName) is { } o ? this[o] : null;
        set
        {
            var original = FindOriginal(originalClipName);
            if (original is null)
            {
                EngineConsole.Warning($"override controller '{Name}': the controller has no clip '{originalClipName}'");
                return;
            }
            this[original] = value;
        }
    }

    /// <summary>The clip that plays in place of <paramref name="original"/>; setting null removes the override.</summary>
    public AnimationClip? this[AnimationClip original]
    {
        get => overrides.TryGetValue(original, out var o) ? o : original;
        set
        {
            if (value is null || ReferenceEquals(value, original)) overrides.Remove(original);
            else overrides[original] = value;
        }
    }

    /// <summary>Number of original clips that can be replaced.</summary>
    public int OverridesCount => Originals().Count;

    /// <summary>Each original clip with its replacement (null when it plays as it is).</summary>
    public List<KeyValuePair<AnimationClip, AnimationClip?>> GetOverrides()
        => Originals().Select(o => new KeyValuePair<AnimationClip, AnimationClip?>(o, overrides.GetValueOrDefault(o))).ToList();

    /// <summary>Sets several replacements at once.</summary>
    public void ApplyOverrides(IEnumerable<KeyValuePair<AnimationClip, AnimationClip?>> pairs)
    {
        foreach (var (original, replacement) in pairs) this[original] = replacement;
    }

    public override IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var list = new List<AnimationClip>();
            foreach (var o in Originals())
                if (Resolve(o) is { } c && !list.Contains(c)) list.Add(c);
            return list;
        }
    }

    internal override AnimatorController? Definition => baseController?.Definition;

    internal override AnimationClip? Resolve(AnimationClip? original)
    {
        if (original is null) return null;
        if (overrides.TryGetValue(original, out var o)) return o;
        return baseController is null ? original : baseController.Resolve(original);
    }

    private IReadOnlyList<AnimationClip> Originals() => Definition?.AnimationClips ?? Array.Empty<AnimationClip>();

    private AnimationClip? FindOriginal(string name)
    {
        foreach (var c in Originals()) if (c.Name == name) return c;
        return null;
    }
}
