using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>A placeholder for a loading animation in templates; it does nothing.</summary>
public class LoadingAnimation : Behaviour
{
}
