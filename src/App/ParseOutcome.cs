namespace Gymnast.App;

/// <summary>The result of reading the command line: options to run with, or the exit code to stop with.</summary>
public sealed record ParseOutcome(AppOptions? Options, int ExitCode)
{
    /// <summary>True when the game should start.</summary>
    public bool ShouldRun => Options is not null;
}
