using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>Base of the framework's commands that log: the engine logger and a tag with the command's class name.</summary>
public abstract class GameCommand : Command
{
    protected GameCommand() => SetTag();

#pragma warning disable IDE1006
    [Inject] public IConsoleLogger logger { get; set; } = null!;
#pragma warning restore IDE1006

    public string Tag { get; private set; } = "";

    private void SetTag() => Tag = GetType().Name;
}
