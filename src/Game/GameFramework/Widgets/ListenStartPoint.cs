namespace Gymnast.GameFramework;

/// <summary>When a <see cref="BackButtonListenHelper"/> starts hearing the back key.</summary>
public enum ListenStartPoint
{
    OnRegister = 0,
    OnStart = 1,
    AfterStart = 2,
}
