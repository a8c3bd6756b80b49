namespace Gymnast.GameFramework;

/// <summary>Debug key shortcuts, which the shipped game never answers.</summary>
public static class ZVInput
{
    public static bool GetKeyDown() => false;

    public static bool Test() => false;
}
