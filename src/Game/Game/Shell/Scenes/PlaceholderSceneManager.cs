using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The manager of a scene that is not built yet: music, the back key, and the next button once its activity is done.</summary>
public sealed class PlaceholderSceneManager : GameGenericSceneBase
{
}
