using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The button that opens the platform's achievements screen.</summary>
public class AchievementsButtonView : GameServicesButtonView
{
    [Inject] public RequestShowAchievementsSignal ShowSignal { get; set; } = null!;

    protected override string ClickLine => "AchievementsButton.OnClick";

    protected override void ShowScreen() => ShowSignal.Dispatch();
}
