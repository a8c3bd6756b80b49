namespace Gymnast.GameFramework;

/// <summary>Stand-in bound by the application context; the game framework gives it its behaviour.</summary>
public class ZuvoGlobalRecordModel
{
}
