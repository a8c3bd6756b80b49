using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Online;

namespace Gymnast.Publishing;

/// <summary>
/// Posts server analytics reports through a game-server connection of its own, to the server's "analytics/..."
/// paths (a custom report to the server address followed by its endpoint). With no server configured nothing is sent.
/// </summary>
public class AnalyticsReportSender
{
#pragma warning disable IDE1006
    [Inject] public ConnectionHandler connection { get; set; } = null!;
    [Inject] public IRoutineRunner routineRunner { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Starts sending the report's JSON text; returns at once, the outcome is not reported back.</summary>
    public virtual void Send(MireloAnalyticsEventType type, string json, string? customEndPoint)
    {
        if (connection?.Url is null)
        {
            EngineConsole.Log("AnalyticsReportSender - no server configured, " + type + " not sent");
            return;
        }
        routineRunner.StartCoroutine(connection.SendAnalyticsReport(type, json, customEndPoint));
    }
}
