using Gymnast.Core.Injection;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Data;

/// <summary>A reward button's view: the server clock is fetched again whenever the game comes back from a pause, so that delays are measured on fresh time.</summary>
public class RewardButtonView : GameView
{
    [Inject] public ServerTime serverTime { get; set; } = null!;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || serverTime is null) return;
        logger.Log(Tag, "RewardButtonView - Requesting refresh of server time");
        serverTime.Refresh();
    }
}
