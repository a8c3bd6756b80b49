using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Stand-in command bound by the application context; the presentation layer gives it its work.</summary>
public class OpenSettingCommand : Command
{
    public override void Execute() { }
}
