namespace Gymnast.Util.Weak;

/// <summary>Keeps handlers alive that an observable holds only weakly: they live exactly as long as this retainer.</summary>
/// <remarks>There is no release; dropping the retainer drops everything it holds.</remarks>
public class Retainer : IRetainer
{
    private readonly List<object> _objects = new();

    /// <summary>Holds the object, once (by the object's own equality).</summary>
    public virtual void Retain(object obj)
    {
        if (!_objects.Contains(obj)) _objects.Add(obj);
    }
}
