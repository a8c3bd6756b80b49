using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>Cover shoot: the index of the cover chosen in the cover choice.</summary>
public class CSStartSelectedSingal : Signal<int>
{
}
