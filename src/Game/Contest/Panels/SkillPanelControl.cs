using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>
/// One side's panel of score bars, Style, Fitness and Floor from the top: the contest keeps one for her team and one
/// for the rival's, and plays the bars it holds.
/// </summary>
public class SkillPanelControl : Behaviour
{
#pragma warning disable IDE1006
    public ScoreProgressControl[] _progressArray = Array.Empty<ScoreProgressControl>();
#pragma warning restore IDE1006

    public ScoreProgressControl[] ProgressArray => _progressArray;
}
