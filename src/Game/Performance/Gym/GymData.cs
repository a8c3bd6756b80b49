using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>The gym scene's shared state and signals; one per gym scene, shared by every gym view.</summary>
public class GymData
{
    /// <summary>How many recent picks a new position may not repeat.</summary>
    public const int RecentPositions = 3;

    /// <summary>The gold that ends the game.</summary>
    public const int GoldTarget = 100;

#pragma warning disable IDE1006
    public int goldScore;
    public bool isCanCreateGymBtn;
    public int DoubleButtonRatio;
    public float delayTime;
    public int CombooNum;
    public int ScoreNum;
    public int PerfectNum;
    public GYMGrade gymCrtGrade = GYMGrade.None;
    public GymCharacterController? m_CharacterControl;
    public GYMGameState gameState = GYMGameState.None;

    /// <summary>A button was pressed: the press's score and the pressed button's world position.</summary>
    public readonly Signal<int, Vector3> gymClickButtonSignal = new();
    /// <summary>A button, or one half of a double button, expired unpressed.</summary>
    public readonly Signal gymMissSignal = new();
    public readonly Signal gymClickPerfectSignal = new();
    /// <summary>A press's score one frame after the press; 0 when a button expires.</summary>
    public readonly Signal<int> gymShowSendScoreSignal = new();
    /// <summary>A coin worth that gold flies from that world position to the gold bar.</summary>
    public readonly Signal<int, Vector3> gymGenerateStarSignal = new();
    public readonly Signal gymStartGameSignal = new();
    public readonly Signal gymStopGameSignal = new();
    public readonly Signal gymSelectGrade = new();

    public ZuvoDanceOneButtonClickData[] mDanceOneButtonDatas = [];
    public ZuvoDanceTwoButtonClickData[] mDanceTwoButtonDatas = [];
    public readonly List<int> randmOneButtonIndexList = [];
    public readonly List<int> randmTwoButtonIndexList = [];
#pragma warning restore IDE1006

    /// <summary>Fills the five single and five double button positions.</summary>
    public void InitGymData()
    {
        mDanceOneButtonDatas =
        [
            new(177, 116), new(-235, 104), new(171, -211), new(-246, -186), new(-15, -55),
        ];
        mDanceTwoButtonDatas =
        [
            new(-246, -203, 180, -123), new(-243, 83, 223, 135), new(-245, -209, 181, -125),
            new(-206, 94, 180, 135), new(-270, -226, 190, -166),
        ];
    }

    public ZuvoDanceOneButtonClickData getDanceOneButtonData() => mDanceOneButtonDatas[PickIndex(randmOneButtonIndexList, mDanceOneButtonDatas.Length)];

    public ZuvoDanceTwoButtonClickData getDanceTwoButtonData() => mDanceTwoButtonDatas[PickIndex(randmTwoButtonIndexList, mDanceTwoButtonDatas.Length)];

    /// <summary>A position not among the recent picks, remembered as the newest of them.</summary>
    private static int PickIndex(List<int> recent, int count)
    {
        if (count == 0) throw new InvalidOperationException("the button positions are not filled yet");
        int index;
        // With fewer positions than the memory holds, repeats cannot be avoided: take any.
        do index = RandomSource.Range(0, count);
        while (count > RecentPositions && recent.Contains(index));
        recent.Add(index);
        if (recent.Count > RecentPositions) recent.RemoveAt(0);
        return index;
    }
}
