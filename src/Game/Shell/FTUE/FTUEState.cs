namespace Gymnast.Shell;

/// <summary>The first-time-user flow's class-wide state as a fresh process has it: hooks, hand slots and the story builders.</summary>
public static class FTUEState
{
    public static void Reset()
    {
        FTUEStory.ResetStatics();
        FTUEStep.ResetStatics();
        FTUEAutoEnterTournameEvent.ResetStatics();
        FTUEHandCircleEvent.ResetStatics();
        FTUEHandRectEvent.ResetStatics();
        FTUEStepRankCondition.ResetStatics();
        FTUEStoryFactory.ResetStatics();
        ZuvoStoryDialogManager.ResetStatics();
        Performance.GymShell.Reset();
    }
}
