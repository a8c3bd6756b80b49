using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>One entry of the beauty sub-menu: its scene and the sprite names of its looks.</summary>
public class GameMapButtonData
{
#pragma warning disable IDE1006
    public string m_icon = "";
    public string m_lockIcon = "";
    public string m_label = "";
    public string m_lockLabel = "";
    public string m_bg = "";
    public string m_lockBg = "";
    public ZuvoSceneID m_sceneID;
#pragma warning restore IDE1006
}
