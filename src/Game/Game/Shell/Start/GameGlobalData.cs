using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The game's global data hub; for now the framework's scene bookkeeping and interstitial rule.</summary>
public class GameGlobalData : ZuvoGlobalData
{
    /// <summary>Drops the temporary unlocks won by rewarded videos.</summary>
    public override void ClearRvRelease() => Data.ButtonStateData.Instance.Clear();
}
