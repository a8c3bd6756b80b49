namespace Gymnast.Core.Injection;

/// <summary>The view a context is built around.</summary>
public interface IContextView : IView
{
}
