using Gymnast.Debugging;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Salon;
using Gymnast.Styling;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Composition;

/// <summary>
/// The windows the game opens through its window manager whose templates their own subsystems register under a
/// plain path. The window manager looks in the framework folders first, so each is also answered from there; the
/// plain lookup stays as the fallback, and a miss in both is still reported.
/// </summary>
public static class FrameworkPopups
{
    public static readonly string[] Paths =
    [
        ZuvoGcGpgsService.ageGatePopupPath,
        ZuvoPluginManager.AlertTemplate,
        Publishing.RateUsModalTemplate.Path,
        SimpleAlertView.TemplatePath,
        Data.OpenShopCommand.ShopModalTemplate,
        ExampleShopButtonCommand.ModalPath,
        GameDebugSkipRVPopup.TemplatePath,
        RoleSelectedPopup.TemplatePath,
        ShapingNamePopup.TemplatePath,
        ProfilePopup.TemplatePath,
        CoverShootStartPopup.TemplatePath,
        CoverShootResultPopup.TemplatePath,
        SelectCountryPopup.TemplatePath,
        ConfirmSelectCountryPopup.TemplatePath,
        RankPopupTemplates.PopupPath,
        AchievementPopup.TemplatePath,
        ViewAchievementsPopup.TemplatePath,
        ..ContestPopupTemplates.Paths,
        GymSelectGraderPopupView.TemplateName,
        GymHowToPlayPopupView.TemplateName,
        GameDanceVideoSavePopup.TemplatePath,
        GameRecordManage.VotePopupPath,
        MapVideoControl.TemplatePath,
        GameMusicControl.SongPopupPath,
        GameMusicControl.PermissionPopupPath,
        GameMusicControl.MutePopupPath,
        NailPhotoView.TemplateName,
    ];

    public static void Register()
    {
        foreach (var path in Paths) FrameworkTemplate.Alias(path);
    }
}
