/*
 * Overrides Send so that a report ends as a tuple of type, body and optional end point in Sent, in
 * call order, and nothing is posted.
 */
using Gymnast.Online;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>Keeps the server reports instead of posting them.</summary>
internal sealed class RecordingReportSender : AnalyticsReportSender
{
    public List<(MireloAnalyticsEventType Type, string Json, string? EndPoint)> Sent { get; } = new();

    public override void Send(MireloAnalyticsEventType type, string json, string? customEndPoint) => Sent.Add((type, json, customEndPoint));
}
