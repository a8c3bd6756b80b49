using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>The treatment that has just become current.</summary>
public class SpaCategorySignal : Signal<SpaCategory>
{
}
