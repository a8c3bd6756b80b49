using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>The intro's, the tutorial's and the stories' lines fit the dialog boxes that show them, in every language of the table.</summary>
public class DialogLinesFitTests
{
    private readonly FrameworkGame g = new();

    private static bool IsStoryLine(string key)
        => key.StartsWith("txt_intro_", StringComparison.Ordinal) || key.StartsWith("txt_story", StringComparison.Ordinal)
            || (key.StartsWith("txt_ftue_", StringComparison.Ordinal) && !key.StartsWith("txt_ftue_referee_", StringComparison.Ordinal));

    [Fact]
    public void EveryStoryLineFitsTheBubblesThatShowItInEveryLanguage()
    {
        ZuvoStoryDialogManager.WarmBoxes();
        var boxes = SceneObject.FindAll<ZuvoStoryDialogItemControl>(includeInactive: true);
        Assert.Equal(StoryDialogTemplates.BoxTemplates.Length, boxes.Count);
        Assert.Contains(boxes, b => b.SceneObject.Name == ZuvoStoryDialogDB.DJLeftTemplate);
        var keys = ZuvoLocalization.dictionary.Keys.Where(IsStoryLine).ToList();
        Assert.Contains("txt_intro_1_mentor", keys);
        Assert.Contains("txt_ftue_reporter_03", keys);
        var tournaments = ZuvoLocalization.dictionary.Keys.Where(k => k.StartsWith("txt_tournament_", StringComparison.Ordinal)).ToList();
        var overflowing = new List<string>();
        foreach (var language in ZuvoLocalization.knownLanguages)
        {
            ZuvoLocalization.SetLanguage(language);
            // The placeholders take what the first story gives them: her country, here a common one, and her first
            // tournament, here the longest name of all.
            string tournament = tournaments.Select(ZuvoLocalization.Get).MaxBy(name => name.Length)!;
            object[] args = [ZuvoLocalization.Get("US"), tournament];
            foreach (var key in keys)
            {
                string text = ZuvoLocalization.Format(key, args);
                // The intro speaks in the presenter's boxes, the stories in all the others.
                bool intro = key.StartsWith("txt_intro_", StringComparison.Ordinal);
                foreach (var box in boxes.Where(b => (b.SceneObject.Name is ZuvoStoryDialogDB.DJLeftTemplate or ZuvoStoryDialogDB.DJRightTemplate) == intro))
                {
                    var line = box.m_text!;
                    line.Value = text;
                    // The lines may run past their own box's edge but not past the bubble's face around it.
                    var face = ((RectTransform)line.Transform.Parent!).Rect;
                    if (line.PreferredHeight > face.Height) overflowing.Add($"{language} {key} in {box.SceneObject.Name}: {text}");
                }
            }
        }
        Assert.Empty(overflowing);
    }
}
