using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>Cover shoot: start again from the cover choice.</summary>
public class CSRetrySingal : Signal
{
}
