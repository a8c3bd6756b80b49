using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Stand-in command bound by the application context; the online services gives it its work.</summary>
public class HandleRelationshipsUpdateCommand : Command
{
    public override void Execute() { }
}
