namespace Gymnast.GameFramework;

/// <summary>The framework's base of the game's global data: the current and the previous scene and the interstitial rule.</summary>
public class ZuvoGlobalData
{
    /// <summary>False until the player first leaves the title screen for play.</summary>
    public static bool m_GamePlayIsStarted;

#pragma warning disable IDE1006
    protected ZuvoSceneID curSceneID;
    protected ZuvoSceneID frontSceneID;
#pragma warning restore IDE1006

    public ZuvoGlobalData() => Init();

    /// <summary>The current scene; writing it moves the old one into <see cref="FrontSceneID"/>.</summary>
    public ZuvoSceneID CurSceneID
    {
        get => curSceneID;
        set
        {
            frontSceneID = curSceneID;
            curSceneID = value;
        }
    }

    public ZuvoSceneID FrontSceneID => frontSceneID;

    public virtual void Init()
    {
        curSceneID = ZuvoSceneID.None;
        frontSceneID = ZuvoSceneID.None;
    }

    /// <summary>An interstitial may be shown between two scenes unless the player comes from the cover page.</summary>
    public virtual bool CanShowInterstitialBetweenScene(ZuvoSceneID previous, ZuvoSceneID next) => previous != ZuvoSceneID.CoverPage;

    public virtual void ClearRvRelease() { }

    /// <summary>Forgets that play started (tests, and a host that starts the game again).</summary>
    internal static void ResetStatics() => m_GamePlayIsStarted = false;
}
