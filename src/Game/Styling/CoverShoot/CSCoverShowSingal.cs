using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>Cover shoot: a photo slot is about to capture (true) or has captured (false).</summary>
public class CSCoverShowSingal : Signal<bool>
{
}
