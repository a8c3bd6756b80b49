namespace Gymnast.Core;

/// <summary>Something whose scene object holds components.</summary>
public interface IComponentContainer
{
    T? GetComponent<T>() where T : class;
}
