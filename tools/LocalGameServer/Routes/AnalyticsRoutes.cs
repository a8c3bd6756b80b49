namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// The analytics reports: level, revive and cinema reports and custom reports under "analytics/". Each is taken as it
/// comes (the request log keeps its body) and answered with an empty object.
/// </summary>
public static class AnalyticsRoutes
{
    public static void Map(WebApplication app, ServerContext server)
    {
        app.MapPost("/analytics/{**report}", () => Results.Text("{}", "application/json"));
    }
}
