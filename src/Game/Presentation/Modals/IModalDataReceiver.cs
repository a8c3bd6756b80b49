namespace Gymnast.Presentation;

/// <summary>A component of a modal's view that takes the handle's data before the view opens.</summary>
public interface IModalDataReceiver<in TData>
{
    void SetData(TData data);
}
