namespace Gymnast.GameFramework;

/// <summary>Stand-in bound by the application context; the game framework gives it its behaviour.</summary>
public class ZuvoGlobalRecordModel
{
    /// <summary>Whether the first-time flow is finished.</summary>
    public virtual bool FirstTimeFlowOver { get; set; }

    /// <summary>Minutes of play counted so far.</summary>
    public virtual int GameDuration { get; set; }
}
