using Gymnast.Core.Injection;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Asks the house map to go into that scene's house.</summary>
public class GuideToEnterSceneSignal : Signal<ZuvoSceneID>
{
}
