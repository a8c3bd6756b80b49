/*
 * Turns the popup's buttons into one write of gymCrtGrade followed by gymSelectGrade, whose
 * listener reads that grade.
 */
using Gymnast.Core.Injection;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The grade choice: Easy, Normal or Hard; closing it without a choice plays Easy.</summary>
public class GymSelectGraderPopupView : ZuvoGenericPopupBase
{
    public const string TemplateName = "GymSelectGradePopup";

#pragma warning disable IDE1006
    [Inject] public GymData gymData { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// Lets only the first choice through, so closing after a choice cannot replace it with Easy.
    /// </summary>
    private bool chosen;

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        var grade = buttonName switch
        {
            "EasyButton" => GYMGrade.Easy,
            "MediumButton" => GYMGrade.Normal,
            "HardButton" => GYMGrade.Hard,
            _ => GYMGrade.None,
        };
        // An unknown button leaves the popup open.
        if (grade == GYMGrade.None) return;
        Choose(grade);
        base.CloseBtnClick();
    }

    public override void CloseBtnClick()
    {
        Choose(GYMGrade.Easy);
        base.CloseBtnClick();
    }

    private void Choose(GYMGrade grade)
    {
        if (chosen) return;
        chosen = true;
        // Written before the dispatch because SelectGradeHandler reads it.
        gymData.gymCrtGrade = grade;
        gymData.gymSelectGrade.Dispatch();
    }
}
