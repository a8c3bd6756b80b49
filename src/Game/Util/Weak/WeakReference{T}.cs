namespace Gymnast.Util.Weak;

/// <summary>A weak reference with typed access to its target.</summary>
public class WeakReference<T> : System.WeakReference where T : class
{
    public WeakReference(T target) : base(target) { }

    /// <param name="target">The object referred to.</param>
    /// <param name="trackResurrection">Whether the target is still tracked while it is being finalised.</param>
    public WeakReference(T target, bool trackResurrection) : base(target, trackResurrection) { }

    /// <summary>The target, or null once it has been collected.</summary>
    public new T? Target
    {
        get => (T?)base.Target;
        set => base.Target = value;
    }
}
