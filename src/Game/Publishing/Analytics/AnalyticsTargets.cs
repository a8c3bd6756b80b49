namespace Gymnast.Publishing;

/// <summary>Analytics target mask values.</summary>
public static class AnalyticsTargets
{
    public const long ANALYTICS_TARGET_DELTA_DNA = 4;
}
