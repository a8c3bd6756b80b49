namespace Gymnast.GameFramework;

/// <summary>Stand-in for the localisation module until the game framework's localisation lands; it binds nothing yet.</summary>
public class ZuvoLocalizationModule : ZuvoModuleBase
{
}
