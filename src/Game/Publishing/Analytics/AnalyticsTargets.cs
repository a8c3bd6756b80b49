namespace Gymnast.Publishing;

/// <summary>The analytics targets, a 64-bit bit set.</summary>
public static class AnalyticsTargets
{
    public const long ANALYTICS_TARGET_FLURRY = 1;
    public const long ANALYTICS_TARGET_OV_ANALYTICS = 2;
    public const long ANALYTICS_TARGET_DELTA_DNA = 4;
    public const long ANALYTICS_HARBEX_INTERNAL_TARGETS = 3;
}
