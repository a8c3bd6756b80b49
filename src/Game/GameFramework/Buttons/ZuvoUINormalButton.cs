using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Stand-in for the framework's button base until the game framework lands.</summary>
public class ZuvoUINormalButton : Behaviour
{
    public string buttonName = "";
}
