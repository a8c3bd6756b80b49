/*
 * Answers the create-star signal, between AddListeners and RemoveListeners, by dropping stars one
 * at a time; finger control is forced on for the same span. CreateStar stores the callback and
 * starts StartPlayStar, which calls CreatDropStar once per star. IsPlayStar is the guard they
 * share: it is up from the first star until the wait after the last one.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>The fans' stars: five drop onto the screen after a cover is confirmed; they pay nothing.</summary>
public class CreateStarControl : GameView
{
    public const string StarTemplate = "funsStar";

#pragma warning disable IDE1006
    public CSCreateStarSignal? crateStarSignal { get; set; }
    public Transform? StarTempRoot;
    public int NeedAddStatusValue;
    public Vector3[] mStatusValueObjsPos = [new(-200, -5, 0), new(-100, -5, 0), new(0, -5, 0), new(100, -5, 0), new(200, -5, 0)];
    public Action<int>? AddScore;
    public bool IsPlayStar;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        crateStarSignal ??= ZuvoRoot.TryGetInstance<CSCreateStarSignal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        if (ZuvoMainController.FingerControl is { } fingers) fingers.ForceEnable = true;
        crateStarSignal?.AddListener(CreateStar);
        base.AddListeners();
    }

    public override void RemoveListeners()
    {
        crateStarSignal?.RemoveListener(CreateStar);
        if (ZuvoMainController.FingerControl is { } fingers) fingers.ForceEnable = false;
        base.RemoveListeners();
    }

    /// <summary>
    /// A request that arrives during a run is dropped whole, its callback included. Five stars keep
    /// the guard up for 5 x 0.4 = 2 s.
    /// </summary>
    public void CreateStar(int count, int score, Action<int> callback)
    {
        if (IsPlayStar) return;
        AddScore = callback;
        StartRoutine(StartPlayStar(count, score));
    }

    public void AddStatusValue(int value) => AddScore?.Invoke(value);

    private IEnumerator StartPlayStar(int count, int score)
    {
        NeedAddStatusValue += score;
        // The test is on the running total, not on this call's score: a first score of 0 drops
        // nothing, while 0 after an earlier 10 still plays.
        if (NeedAddStatusValue < 1) yield break;
        IsPlayStar = true;
        for (int i = 0; i < count; i++)
        {
            CreatDropStar();
            yield return new WaitForSeconds(0.4f);
        }
        IsPlayStar = false;
    }

    /// <summary>A star at one of the five places, up to 20 units to either side.</summary>
    public SceneObject CreatDropStar()
    {
        var star = ZuvoLoad.InstantiateOrCreate(StarTemplate, StarTempRoot ?? Transform, ZuvoLoad.TransStayOption.Non);
        star.SetActive(true);
        star.Transform.LocalScale = Vector3.One;
        var slot = mStatusValueObjsPos[RandomSource.Range(0, mStatusValueObjsPos.Length)];
        // Places lie 100 apart and the shift is at most 20, so stars from different places keep at
        // least 60 between them; two stars may draw the same place.
        star.Transform.LocalPosition = slot + new Vector3(RandomSource.Range(-20f, 20f), 0, 0);
        star.Transform.SetAsLastSibling();
        return star;
    }
}
