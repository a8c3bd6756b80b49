using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The stars earned since the list was last cleared, and the star count the map last showed.</summary>
public class ProgressData
{
    private readonly List<ZuvoSceneID> _sceneFinishStar = new();

#pragma warning disable IDE1006
    /// <summary>The star count the map last showed; -1 until it is taken.</summary>
    public int originStar = -1;
#pragma warning restore IDE1006

    /// <summary>A copy of the scenes that earned a star, in order, each once.</summary>
    public List<ZuvoSceneID> SceneFinishStar => new(_sceneFinishStar);

    public void AddSceneFinishStar(ZuvoSceneID sceneId)
    {
        if (!_sceneFinishStar.Contains(sceneId)) _sceneFinishStar.Add(sceneId);
    }

    public void CleanSceneFinishStar() => _sceneFinishStar.Clear();
}
