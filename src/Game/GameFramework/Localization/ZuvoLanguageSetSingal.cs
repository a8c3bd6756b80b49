using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Asks for another language at run time.</summary>
public class ZuvoLanguageSetSingal : Signal<ZuvoLanguage>
{
}
