using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Asks for the banners.</summary>
public class RequestBannersSignal : Signal
{
}
