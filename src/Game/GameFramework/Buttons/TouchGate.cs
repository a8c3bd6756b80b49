namespace Gymnast.GameFramework;

/// <summary>The main controller's global touch gate as the widgets read and write it: open when there is no controller.</summary>
internal static class TouchGate
{
    public static bool Open
    {
        get => ZuvoMainController.Instance?.TouchEnable ?? true;
        set
        {
            if (ZuvoMainController.Instance is { } controller) controller.TouchEnable = value;
        }
    }
}
