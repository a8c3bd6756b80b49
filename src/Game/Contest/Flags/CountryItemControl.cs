using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>Marks a flag holder in the contest's templates; it has no behaviour of its own.</summary>
public class CountryItemControl : Behaviour
{
}
