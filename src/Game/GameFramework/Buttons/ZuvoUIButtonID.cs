namespace Gymnast.GameFramework;

/// <summary>The shared button ids; buttons with other meanings are identified by a text key.</summary>
public enum ZuvoUIButtonID
{
    None = 0,
    Common_Back = 1,
    Common_Ok = 2,
    Common_Complete = 3,
    Common_Next = 4,
    Popup_Save = 90,
    Popup_Close = 100,
}
