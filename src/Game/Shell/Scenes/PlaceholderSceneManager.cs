using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The manager of a scene that is not built yet: music, the back key, and the next button once its activity is
/// done; standing in for the activity, it counts the scene's completion in the game record as the activity will.
/// </summary>
public sealed class PlaceholderSceneManager : GameGenericSceneBase
{
    public override void SceneComplete()
    {
        base.SceneComplete();
        if (recordStateModel is null || m_SceneID == ZuvoSceneID.None) return;
        string key = m_SceneID.ToString();
        recordStateModel.SetData(key, recordStateModel.GetInt(key) + 1);
    }
}
