using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The replay's pause button: pausing shows the play face and stops game time; resuming the other way round.</summary>
public class GamePauseButtonView : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public SceneObject? m_PauseState;
    public SceneObject? m_PlayState;
#pragma warning restore IDE1006

    public void changeStatus(bool isPause)
    {
        if (isPause)
        {
            m_PlayState?.SetActive(true);
            m_PauseState?.SetActive(false);
            Time.TimeScale = 0f;
            return;
        }
        Time.TimeScale = 1f;
        m_PauseState?.SetActive(true);
        m_PlayState?.SetActive(false);
    }
}
