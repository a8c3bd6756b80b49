using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>
/// Turns gold awards into coins: each request of (count, value) places count coins from the template "Gold" along
/// the bottom band, one every 0.4 to 0.61 s, whose values add up to the value. A scene stops paying once its
/// accepted total is past 99, as the gold bar is full at 100.
/// </summary>
public class GameGenerateStarView : GameView
{
    public const string CoinTemplate = "Gold";
    public const string CoinChild = "Gold";
    public const string CoinParent = "Anchor_Bottom";
    public const int SceneLimit = 99;

#pragma warning disable IDE1006
    [Inject] public GenerateStarSingal generateStarSingal { get; set; } = null!;

    /// <summary>For coin i, the interval of its horizontal local position; as many entries as one request may place.</summary>
    public Vector2[] starRange = [new(-700, -540), new(-420, -260), new(-140, 20), new(140, 300), new(420, 580)];
    public float y = 60f;
    public string starPerfabName = CoinTemplate;
    public string ParentGameObjectName = CoinParent;
    public Transform? m_ParentTransform;
    public SceneObject?[] stars = [];
    public int allValue;
#pragma warning restore IDE1006

    /// <summary>Gold requested in this scene so far.</summary>
    public int Total => allValue;

    public override void OnRegister()
    {
        base.OnRegister();
        stars = new SceneObject?[starRange.Length];
    }

    public override void AddListeners()
    {
        base.AddListeners();
        generateStarSingal?.AddListener(startGenerateStar);
    }

    public override void RemoveListeners()
    {
        generateStarSingal?.RemoveListener(startGenerateStar);
        base.RemoveListeners();
    }

    public void startGenerateStar(int count, int value) => StartRoutine(GenerateArrayStar(count, value));

    /// <summary>Kept for callers of the earlier name.</summary>
    public void OnGenerateStar(int count, int value) => startGenerateStar(count, value);

    /// <summary>
    /// The coins' values: value / count each when it divides evenly; otherwise count − 1 coins of value / (count − 1)
    /// and a last coin of the remainder of that division. The count is bounded to 1..<paramref name="most"/> first.
    /// </summary>
    public static int[] CoinValues(int count, int value, int most = int.MaxValue)
    {
        count = Math.Clamp(count, 1, Math.Max(1, most));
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

    public IEnumerator GenerateArrayStar(int count, int value)
    {
        if (allValue > SceneLimit) yield break;
        allValue += value;
        var values = CoinValues(count, value, starRange.Length);
        bool even = values.Length == 1 || value % values.Length == 0;
        for (int i = 0; i < values.Length; i++)
        {
            var coin = PlaceCoin(i, values[i]);
            yield return new WaitForSeconds(RandomSource.Range(0.4f, 0.61f));
            if (!even && coin is not null) ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_05, false);
        }
    }

    public void SetStarParent(SceneObject coin)
    {
        var parent = m_ParentTransform ?? SceneObject.Find(ParentGameObjectName)?.Transform ?? Transform;
        coin.Transform.SetParent(parent, false);
    }

    private SceneObject? PlaceCoin(int i, int coinValue)
    {
        var coin = ZuvoLoad.Instantiate(starPerfabName, null, ZuvoLoad.TransStayOption.Non);
        if (coin is null) return null;
        SetStarParent(coin);
        var gold = coin.Transform.Find(CoinChild)?.SceneObject.GetComponent<GameGoldMoveView>() ?? coin.GetComponentInChildren<GameGoldMoveView>();
        if (gold is not null)
        {
            if (i >= 2)
            {
                // The coins right of the middle face the other way.
                gold.isLeft = true;
                coin.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
                gold.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            }
            gold.value = coinValue;
        }
        var range = starRange[i];
        coin.Transform.LocalPosition = new Vector3(RandomSource.Range(range.X, range.Y), y, 10);
        coin.Transform.LocalScale = Vector3.One;
        coin.Transform.SetAsLastSibling();
        stars[i] = coin;
        return coin;
    }
}
