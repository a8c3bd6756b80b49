namespace Gymnast.Core.Injection;

/// <summary>Gets instances by key and fills marked members of existing objects.</summary>
public interface IInjector
{
    object GetInstance(Type key);
    T GetInstance<T>();
    /// <summary>Fills the object's marked members and runs its post-construction step.</summary>
    void Inject(object target);
}
