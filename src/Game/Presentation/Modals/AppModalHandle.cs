namespace Gymnast.Presentation;

/// <summary>The handle of an open modal window.</summary>
public class AppModalHandle
{
    public override string ToString() => "AppModalHandle";
}
