using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Tells the localised views that the language has changed.</summary>
public class ZuvoLanguageUpdateSingal : Signal
{
}
