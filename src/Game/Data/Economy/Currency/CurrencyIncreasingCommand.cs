using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Stand-in command bound by the application context; the data layer gives it its work.</summary>
public class CurrencyIncreasingCommand : Command
{
    public override void Execute() { }
}
