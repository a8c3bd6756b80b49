using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Shell;

/// <summary>
/// Turns gold awards into coins: each request of (count, value) spawns count coins from the template "Gold" under
/// "Anchor_Bottom", one every 0.4 to 0.61 s, whose values add up to the value. A scene stops paying after 99.
/// </summary>
public class GameGenerateStarView : GameView
{
    public const string CoinTemplate = "Gold";
    public const string CoinParent = "Anchor_Bottom";
    public const int SceneLimit = 99;

#pragma warning disable IDE1006
    [Inject] public GenerateStarSingal generateStarSingal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Gold requested in this scene so far.</summary>
    public int Total { get; private set; }

    public override void AddListeners()
    {
        base.AddListeners();
        generateStarSingal?.AddListener(OnGenerateStar);
    }

    public override void RemoveListeners()
    {
        generateStarSingal?.RemoveListener(OnGenerateStar);
        base.RemoveListeners();
    }

    public void OnGenerateStar(int count, int value)
    {
        if (Total > SceneLimit || count < 1) return;
        Total += value;
        StartRoutine(Spawn(CoinValues(count, value)));
    }

    /// <summary>
    /// The coins' values: value / count each when it divides evenly; otherwise count − 1 coins of value / (count − 1)
    /// and a last coin of the remainder of that division.
    /// </summary>
    public static int[] CoinValues(int count, int value)
    {
        var coins = new int[count];
        if (value % count == 0 || count == 1)
        {
            Array.Fill(coins, value / count);
            return coins;
        }
        int each = value / (count - 1);
        Array.Fill(coins, each, 0, count - 1);
        coins[^1] = value % (count - 1);
        return coins;
    }

    private IEnumerator Spawn(int[] values)
    {
        var parent = SceneObject.Find(CoinParent)?.Transform ?? Transform;
        foreach (var v in values)
        {
            var coin = ZuvoLoad.InstantiateOrCreate<GameGoldMoveView>(CoinTemplate, parent, ZuvoLoad.TransStayOption.Non);
            coin.Value = v;
            ZuvoAudio.PlaySound((ZuvoAudioID)1006, false);
            yield return new WaitForSeconds(RandomSource.Range(0.4f, 0.61f));
        }
    }
}
