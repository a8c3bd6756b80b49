namespace Gymnast.App;

/// <summary>Process exit codes, so scripts and CI can tell the outcomes apart.</summary>
public static class ExitCodes
{
    /// <summary>The run finished and logged no exception (or help was shown).</summary>
    public const int Ok = 0;

    /// <summary>The run failed: an exception was logged, the window could not open or a screenshot was not written.</summary>
    public const int RunFailed = 1;

    /// <summary>The command line was wrong (unknown option, bad value, impossible combination), or its data folder cannot be used.</summary>
    public const int BadUsage = 2;
}
