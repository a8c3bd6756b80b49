using System.Collections;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// The champion's idle loop beside her prize: she stands, poses or cheers, and the prize plays the clip of the same
/// name. The first turn is always the stand; after a stand she rests 3 to 5 s, after a pose or a cheer the rest of
/// its clip and 1 s more.
/// </summary>
public class WinnerAnimControl : GameView
{
#pragma warning disable IDE1006
    [Inject] public ContestData? contestData { get; set; }

    public ZuvoRoleEntity? role;
    public Animation? prizeAnim;
    public List<ZVAnimationData> roleAnimList = new();
    public List<string> prizeAnimList = new();
#pragma warning restore IDE1006

    private Routine? loop;

    /// <summary>The step playing now: 0 stand, 1 pose, 2 cheer; -1 before the loop starts.</summary>
    public int CurrentPick { get; private set; } = -1;

    /// <summary>Turns played since the loop started.</summary>
    public int Turns { get; private set; }

    protected override void Start()
    {
        base.Start();
        BuildLists();
    }

    private void BuildLists()
    {
        if (roleAnimList.Count > 0 || contestData is not { } data) return;
        roleAnimList = new List<ZVAnimationData> { data.ContestStandBy, data.ContestPose, data.ContestWinnig };
        prizeAnimList = new List<string> { "standby", "pose", "winning" };
    }

    /// <summary>Starts the loop on her and the prize's clip player.</summary>
    public void InitData(ZuvoRoleEntity winner, Animation? prize)
    {
        role = winner;
        prizeAnim = prize;
        BuildLists();
        if (loop is not null) StopRoutine(loop);
        loop = StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        int pick = 0;
        while (roleAnimList.Count == 3)
        {
            CurrentPick = pick;
            Turns++;
            var step = roleAnimList[pick];
            role?.Animation?.Play(step);
            prizeAnim?.Play(prizeAnimList[pick]);
            float rest = pick == 0 ? RandomSource.Range(2, 5) : role?.Animation?.GetAnimatinClipLength(step) ?? 0f;
            yield return new WaitForSeconds(rest + 1f);
            pick = RandomSource.Range(0, 3);
        }
    }
}
