using System.Collections;
using Gymnast.Shell;

namespace Gymnast.Game.Tests.Shell.Tutorial;

/// <summary>A tutorial event that notes its start in a shared log and ends when the test says so (or at once).</summary>
internal sealed class TutorialProbe : FTUEEvent
{
    public static readonly List<string> Log = new();
    private readonly string name;
    private readonly bool endAtOnce;
    private bool finished;

    public TutorialProbe(string name, bool endAtOnce = false)
    {
        this.name = name;
        this.endAtOnce = endAtOnce;
    }

    public void Finish() => finished = true;

    public override IEnumerator DoEvent()
    {
        Log.Add(name);
        while (!endAtOnce && !finished) yield return null;
        DoEndAction();
    }

    /// <summary>A step whose groups are probes named "{step}{letter}" that end at once, one per resume index.</summary>
    public static FTUEStep Step(int id, Gymnast.GameFramework.ZuvoSceneID scene, int[] resume, bool nextStep = false, int completeTime = 0, List<FTUEStepCondition>? conditions = null, bool hold = false)
        => new(id, scene, resume.Select((_, i) => new FTUEEvent?[] { new TutorialProbe(id + "" + (char)('a' + i), !hold) }), conditions, resume, nextStep, completeTime);
}
