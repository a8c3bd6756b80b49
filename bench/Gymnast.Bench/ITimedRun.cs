namespace Gymnast.Bench;

/// <summary>A whole-program measurement started by name from the command line; prints its own report.</summary>
public interface ITimedRun
{
    string Name { get; }
    int Run(string[] args);
}
