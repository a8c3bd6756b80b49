using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>The store country code arrived.</summary>
public class MusicGetCountryCodeFinishedSignal : Signal<string>
{
}
