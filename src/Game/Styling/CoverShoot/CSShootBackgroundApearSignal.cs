using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>Cover shoot: whether the shooting interface shows.</summary>
public class CSShootBackgroundApearSignal : Signal<bool>
{
}
