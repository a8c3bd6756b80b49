using Gymnast.Shell;

namespace Gymnast.Game.Tests.Shell.Tutorial;

/// <summary>A step condition the test opens and closes.</summary>
internal sealed class TutorialCondition : FTUEStepCondition
{
    public bool Open;

    public override bool CheckCondition() => Open;
}
