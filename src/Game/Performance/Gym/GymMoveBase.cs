using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>
/// What the gymnast's moves share: a build sequence, a play phase in which misses count and buttons may spawn, a
/// failure after every third miss of a play phase, and an end sequence that stops the others.
/// </summary>
public abstract class GymMoveBase : GameView
{
    /// <summary>The stumble every failed move plays.</summary>
    public const string MissSound = "voice/gym_common_miss";

#pragma warning disable IDE1006
    [Inject] public GymData gymData { get; set; } = null!;

    public bool isGaming;
    public int missCount;
    public bool willShowFail;
    public Animator? charaterAnimator;
#pragma warning restore IDE1006

    private Routine? building;
    private Routine? failing;

    /// <summary>True once the end sequence has begun.</summary>
    public bool IsOver { get; private set; }

    public override void AddListeners()
    {
        base.AddListeners();
        gymData.gymMissSignal.AddListener(OnMissHandler);
    }

    public override void RemoveListeners()
    {
        gymData?.gymMissSignal.RemoveListener(OnMissHandler);
        base.RemoveListeners();
    }

    /// <summary>Starts the move.</summary>
    public void LaunchGame() => OnBuildGame();

    /// <summary>Ends the move.</summary>
    public void TerminateGame() => OverGame();

    public void OnBuildGame()
    {
        if (IsOver) return;
        building = StartRoutine(Build());
    }

    public void OverGame()
    {
        if (IsOver) return;
        IsOver = true;
        StopRoutine(building);
        StopRoutine(failing);
        StopLoop();
        gymData.isCanCreateGymBtn = false;
        isGaming = false;
        StartRoutine(End());
    }

    public void OnMissHandler()
    {
        if (!isGaming) return;
        missCount++;
        if (missCount > 2) willShowFail = true;
    }

    protected override void Update()
    {
        if (!isGaming || !willShowFail || IsOver || !FailureDue()) return;
        BeforeFailure();
        isGaming = false;
        gymData.isCanCreateGymBtn = false;
        failing = StartRoutine(Failure());
    }

    /// <summary>Opens a play phase: misses count from zero and buttons may spawn.</summary>
    protected void StartGame()
    {
        isGaming = true;
        missCount = 0;
        gymData.isCanCreateGymBtn = true;
    }

    /// <summary>The gymnast's animator, from the scene's character controller.</summary>
    protected void TakeAnimator() => charaterAnimator = gymData.m_CharacterControl?.gymAnimtion?.animator;

    protected void DropAnimator() => charaterAnimator = null;

    protected bool InState(string state) => charaterAnimator is { } a && a.GetCurrentAnimatorStateInfo(0).IsName(state);

    protected void Play(string state) => charaterAnimator?.Play(state, 0, 0f);

    protected void SetBool(string name, bool value) => charaterAnimator?.SetBool(name, value);

    /// <summary>Restarts a looping part of the move as a failure-proof sequence of its own (stopped at the end).</summary>
    protected void RestartFailing(IEnumerator next) => failing = StartRoutine(next);

    /// <summary>Whether the third miss may turn into a failure this frame.</summary>
    protected abstract bool FailureDue();

    /// <summary>What the move does in the frame its failure is triggered, before the failure sequence runs.</summary>
    protected virtual void BeforeFailure() { }

    /// <summary>Stops a move's own loop at its end.</summary>
    protected virtual void StopLoop() { }

    protected abstract IEnumerator Build();

    protected abstract IEnumerator Failure();

    protected abstract IEnumerator End();

    protected static WaitForSeconds Wait(float seconds) => new(seconds);
}
