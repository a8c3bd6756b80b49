using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The game's global data hub; for now the framework's scene bookkeeping and interstitial rule.</summary>
public class GameGlobalData : ZuvoGlobalData
{
#pragma warning disable IDE1006
    /// <summary>Debug builds: the ranking popup skips its rank story while set; false at each start.</summary>
    public bool isSkipStory;
#pragma warning restore IDE1006
}
