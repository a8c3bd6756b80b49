using Gymnast.Core.Injection;

namespace Gymnast.Debugging;

/// <summary>Stand-in command bound by the application context; the debug tools gives it its work.</summary>
public class ExampleShopButtonCommand : Command
{
    public override void Execute() { }
}
