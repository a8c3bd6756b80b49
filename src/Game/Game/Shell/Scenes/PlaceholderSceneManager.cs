using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The manager of a scene that is not built yet: it plays the scene's music and goes back on the back key.</summary>
public sealed class PlaceholderSceneManager : ZuvoGenericSceneBase
{
    public override void PlayStart()
    {
        base.PlayStart();
        SceneMusic.Play(m_SceneID);
    }
}
