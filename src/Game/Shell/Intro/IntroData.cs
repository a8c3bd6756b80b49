using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The intro's four lines, coach and player in turn, localised when the scene's data is made.</summary>
public class IntroData
{
#pragma warning disable IDE1006
    public readonly string[] introDiologs1 = [GameLocalization.Get("txt_intro_1_mentor")];
    public readonly string[] introDiologs2 = [GameLocalization.Get("txt_intro_2_player")];
    public readonly string[] introDiologs3 = [GameLocalization.Get("txt_intro_3_mentor")];
    public readonly string[] introDiologs4 = [GameLocalization.Get("txt_intro_4_player")];
#pragma warning restore IDE1006
}
