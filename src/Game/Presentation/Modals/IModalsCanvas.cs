namespace Gymnast.Presentation;

/// <summary>The owner of the full-screen mask behind modal windows.</summary>
public interface IModalsCanvas
{
    event Action MaskClickEvent;

    void ShowMask();

    void HideMask();
}
