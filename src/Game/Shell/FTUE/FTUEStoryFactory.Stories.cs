/*
 * Builds the six tutorial stories as nested data: a story holds steps, and a step holds event
 * groups, conditions and resume indices. Nothing plays while building; FTUEStep later starts the
 * events of a group together and moves on when all have reported. The resume indices are matched
 * to the groups by position, and each is the number of groups a restart skips. The dialog helpers
 * change the model they receive and return it, so their nesting order matters: R resets shared
 * fields that Go and BacksOut set afterwards.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>The six tutorial stories: their steps, event groups and dialogs.</summary>
public static partial class FTUEStoryFactory
{
    public const string RolePopup = "RoleSelectPopup";
    public const string CountryPopup = "SelectCountryPopup";
    public const string RateUsPopup = "Panel_RateUSPop";
    /// <summary>
    /// Also works as a switch: Dialog compares its gate with this path to decide whether right-hand
    /// speakers are moved.
    /// </summary>
    public const string RankGate = FTUEHooks.RankFlagPath;
    public const string MapAnchor = "SceneManager/UI/Camera_UI/Canvas_Map/Anchor_Middle";
    public const string HandClap = "sound_effect/contest_07_handclap";
    public const string PhoneRing = "sound_effect/telephone_ringing";

    /// <summary>
    /// The four hands of the first story, on the map's own controls: target, offset, hole (sized to the control),
    /// sound, delay, loop, the button the map's back key presses meanwhile, and the scene it enters.
    /// </summary>
    public static readonly (string Path, Vector2 Offset, Vector4 Rect, string Sound, float Delay, bool Loop, string Button, ZuvoSceneID Scene)
        H1 = (MapAnchor + "/BEAUTYSPA", new(0, -12), new(350, 170, 0, 0), "", 0f, false, "BEAUTYSPA", ZuvoSceneID.None),
        H2 = (MapAnchor + "/ChildButtons/Dressup", new(0, 6), new(230, 230, 0, 0), "", 0.8f, false, "", ZuvoSceneID.Dressup),
        H3 = (MapAnchor + "/Phone", Vector2.Zero, Vector4.Zero, PhoneRing, 0f, true, "phone", ZuvoSceneID.None),
        H4 = (MapAnchor + "/GYM", new(0, 6), new(350, 170, 0, 0), "", 0f, false, "GYM", ZuvoSceneID.None);

    public static FTUEStory GetFirstStory(GameRoleID roleId, bool win)
    {
        _ = win;
        var record = ZuvoRoot.TryGetInstance<GameRecordStateModel>();
        // Without a game record both choices count as still open, so both popups are queued.
        bool character = record?.firstChooseCharater ?? true;
        bool country = record?.FirstChooseCountry ?? true;
        var steps = new List<FTUEStep>();
        // Once both choices are made step 1 is left out and the story's first step is 2.
        if (character || country)
        {
            var groups = new List<FTUEEvent?[]>();
            if (character) groups.Add([MaxStar(1), CurStar(1), Popup(RolePopup)]);
            if (country) groups.Add([MaxStar(1), CurStar(1), Popup(CountryPopup)]);
            groups.Add([Enter(ZuvoSceneID.Map)]);
            // With both popups there are three groups, with indices 1, 2 and 3. With only one
            // popup there are two groups, which take 1 and 2.
            steps.Add(Step(1, ZuvoSceneID.Map, groups, [1, 2, 3], SceneIs(ZuvoSceneID.Map)));
        }
        // Both indices are 0, so a restart replays this step from the reporter's welcome. The
        // tournament starts only after the dialog and the clapping have both reported.
        steps.Add(Step(2, ZuvoSceneID.Contest,
            [[Dialog([BacksOut(R(Right(GameRoleID.Report, "txt_ftue_reporter_01")))]), Audio(HandClap, 0.6f)], [Tournament(0)]],
            [0, 0], SceneIs(ZuvoSceneID.Contest), ContestAtLeast(0)));
        // Indices 0, 2, 2, 2: once the phone dialog has reported, a restart skips two groups and
        // returns to hand H1, even if H2 had been reached. That skip also passes the first
        // MaxStar(2), so the last group sets the capacity itself.
        steps.Add(Step(3, ZuvoSceneID.Map,
            [
                [MaxStar(2), RankPopup(), Dialog([R(Right(GameRoleID.Report, ["txt_ftue_reporter_02", "txt_ftue_reporter_03"], null, [GetCountryName, GetTourname]), black: false)], RankGate)],
                [Dialog([R(Left(roleId, "txt_ftue_player_01")), Phone(R(Right(GameRoleID.Coach, "txt_ftue_coach_01", [GetCountryName])), ["phone_standby"]), R(Left(roleId, "txt_ftue_player_02"))])],
                [Hand(H1)],
                [MaxStar(2), Hand(H2)],
            ],
            [0, 2, 2, 2], SceneIs(ZuvoSceneID.Map), ContestAtLeast(1)));
        // Marked nextStep, so a resume that reaches it from step 3 passes over it. If the Dressup
        // count is still 0, JumpToStep adds one star, sets the count to 1 and resumes at step 5.
        steps.Add(new FTUEStep(4, ZuvoSceneID.Dressup, [[new FTUEEmptyEvent()]], [new FTUEStepSceneCondition(ZuvoSceneID.Dressup), new FTUEStepSceneCompeteCondition(ZuvoSceneID.Contest, 1)], [2], nextStep: true, completeTime: 0));
        // Indices 0, 0, 1: when the events of the last group report, the saved 1 makes a restart
        // skip only the phone hand and play the call again before H4.
        steps.Add(Step(5, ZuvoSceneID.Map,
            [
                [Hand(H3)],
                [Dialog([CoachCall(), PlayerCall()])],
                [MaxStar(2), Hand(H4)],
            ],
            [0, 0, 1], SceneIs(ZuvoSceneID.Map), ContestAtLeast(1)));
        // After the dialog the saved index is 1, so a restart goes straight to the group that
        // enters the contest; after that group it is 2 and nothing is left to replay.
        steps.Add(Step(6, ZuvoSceneID.Gym,
            [
                [Dialog([CoachHangsUp(), R(Left(roleId, "txt_ftue_player_04"))])],
                [MaxStar(2), CurStar(2), Enter(ZuvoSceneID.Contest)],
            ],
            [1, 2], SceneIs(ZuvoSceneID.Gym), ContestAtLeast(1)));
        return new FTUEStory(1, 2, steps);
    }

    public static FTUEStory GetSecondStory(GameRoleID roleId, bool win)
    {
        _ = win;
        // The whole line is the placeholder "{0}", filled by GetWinOrFaile, which picks the won or
        // lost text from LastContestWin. It is literal because "{0}" is not a localisation key.
        var reporter = R(Right(GameRoleID.Report, "{0}", [GetWinOrFaile], literal: true), black: false);
        var player = R(Left(roleId, "{0}", [GetPlayWinOrFaile], literal: true), black: true);
        // Indices 0, 1 and 2 make a restart repeat the group that was running; the last, 4, skips
        // all four groups.
        return Single(2, 3, [0, 1, 2, 4], ContestAtLeast(2),
            [RankPopup(), Dialog([reporter, player], RankGate)],
            [new FTUENotificationsEvent()],
            [Popup(RateUsPopup, show: false)],
            [Enter(ZuvoSceneID.Gym)]);
    }

    public static FTUEStory GetThirdStory(GameRoleID roleId, bool win)
        => SendOff(3, 4, ContestAtLeast(3), Phone(R(Right(GameRoleID.Coach, "txt_story3_coach"), black: false), ["phone_standby"]), Go(roleId, "txt_story3_player", ZuvoSceneID.Dressup));

    public static FTUEStory GetFourthStory(GameRoleID roleId, bool win)
        => SendOff(4, 5, ContestAtLeast(4), R(Right(GameRoleID.Report, "txt_story4_reporter"), black: false), Go(roleId, "txt_story4_player", ZuvoSceneID.NailSalon));

    public static FTUEStory GetFifthStory(GameRoleID roleId, bool win)
        => SendOff(5, 6, ContestAtLeast(5), Phone(R(Right(GameRoleID.Coach, "txt_story5_coach"), black: false), ["phone_standby"]), Go(roleId, "txt_story5_player", ZuvoSceneID.Gym));

    public static FTUEStory GetSixthStory(GameRoleID roleId, bool win)
    {
        _ = win;
        // Built without Single because it needs a third condition: the rank must have gone up as
        // well. The conditions are checked in order, so the ranking is asked only on the map.
        return new FTUEStory(6, 7,
        [
            new FTUEStep(1, ZuvoSceneID.Map, [[RankPopup(), Dialog([R(Left(roleId, "txt_story6_player"), black: false)], RankGate)]],
                [new FTUEStepSceneCondition(ZuvoSceneID.Map), new FTUEStepRankCondition(), ContestAtLeast(6)], [0]),
        ]);
    }

    // Stories 3 to 5: the rank popup, then a speaker and the player, whose button sends her on.
    private static FTUEStory SendOff(int id, int next, FTUEStepCondition contests, ZuvoStoryDialogDataModel speaker, ZuvoStoryDialogDataModel player)
        => Single(id, next, [0, 1], contests, [RankPopup(), Dialog([speaker, player], RankGate)]);

    /// <summary>
    /// One map step that needs the map scene and the given contest condition. SendOff passes a
    /// single group, which takes the leading 0, so a restart replays it.
    /// </summary>
    private static FTUEStory Single(int id, int next, int[] resume, FTUEStepCondition contests, params FTUEEvent?[][] groups)
        => new(id, next, [new FTUEStep(1, ZuvoSceneID.Map, groups, [new FTUEStepSceneCondition(ZuvoSceneID.Map), contests], resume)]);

    private static ZuvoStoryDialogDataModel Go(GameRoleID roleId, string key, ZuvoSceneID scene)
    {
        var data = R(Left(roleId, key), black: true);
        // Must follow R, which turns the button off. The scene and the EnterScene action are only
        // stored here, not run.
        data.buttonEnable = true;
        data.m_sceneID = scene;
        data.m_action = ZuvoMainController.EnterScene;
        return data;
    }

    /// <summary>
    /// A welcome over a scene she may leave: the back key takes her out as the scene's own back key does, rather
    /// than closing the line and going on with the step, which waits for her next visit instead.
    /// </summary>
    private static ZuvoStoryDialogDataModel BacksOut(ZuvoStoryDialogDataModel data)
    {
        data.m_backAction = FTUEHooks.PutBackStep;
        return data;
    }

    private static ZuvoStoryDialogDataModel CoachCall()
    {
        var data = Phone(R(Right(GameRoleID.Coach, "txt_ftue_coach_02")), ["phone_pickup", "phone_talk", "phone_listen"], ["phone_over"]);
        return WithProp(data, "PhoneBoy", ["boy_pickup", "boy_talk", "boy_listen"], ["boy_over"]);
    }

    private static ZuvoStoryDialogDataModel PlayerCall()
    {
        // The speaker is the role GetRoleId() gives when the story is built, not the roleId handed
        // to GetFirstStory.
        var data = Phone(R(Left(GameGlobalData.GetRoleId(), "txt_ftue_player_03")), ["phone_pickup", "phone_talk", "phone_listen"], ["phone_over"]);
        data.text_dialog_delay = 0.5f;
        data.animControlName = "PlayerAnim";
        return WithProp(data, "PhonePlayer", ["girl_pickup", "girl_talk", "girl_listen"], ["girl_over"]);
    }

    private static ZuvoStoryDialogDataModel CoachHangsUp()
        => WithProp(Phone(R(Right(GameRoleID.Coach, "txt_ftue_coach_03")), ["phone_standby"]), "PhoneBoy", ["boy_standby"], null);

    private static ZuvoStoryDialogDataModel Phone(ZuvoStoryDialogDataModel data, string[] start, string[]? end = null)
    {
        data.animName = Steps(start);
        // Without end states this becomes null, replacing any value the model had.
        data.endAnimData = end is null ? null : Steps(end);
        return data;
    }

    private static ZuvoStoryDialogDataModel WithProp(ZuvoStoryDialogDataModel data, string controller, string[] start, string[]? end)
    {
        data.childItemName = "phone";
        data.childControllerName = controller;
        data.childItemAnimName = Steps(start);
        data.childItemEndAnimData = end is null ? null : Steps(end);
        return data;
    }

    private static List<ZVAnimationData> Steps(string[] states) => states.Select(s => new ZVAnimationData(s, "", WrapMode.Once)).ToList();

    private static ZuvoStoryDialogDataModel Left(GameRoleID roleId, string key, DGetDialogParamDelegate[]? args = null, bool literal = false)
        => ZuvoStoryDialogDB.GeneralLeft(roleId, [Line(key, literal)], args is null ? null : [args], false);

    private static ZuvoStoryDialogDataModel Right(GameRoleID roleId, string key, DGetDialogParamDelegate[]? args = null, bool literal = false)
        => ZuvoStoryDialogDB.GeneralRight(roleId, [Line(key, literal)], args is null ? null : [args], false);

    /// <summary>
    /// Two lines in one dialog, each with its own arguments: in step 3 the first line has none and
    /// the second gets the country and the tournament name, in that order.
    /// </summary>
    private static ZuvoStoryDialogDataModel Right(GameRoleID roleId, string[] keys, DGetDialogParamDelegate[]? firstArgs, DGetDialogParamDelegate[]? secondArgs)
        => ZuvoStoryDialogDB.GeneralRight(roleId, keys.Select(k => Line(k, false)).ToArray(), [firstArgs, secondArgs], false);

    private static string Line(string key, bool literal) => literal ? key : GameLocalization.Get(key);

    /// <summary>The fields every story dialog shares: the tip, the mask, the back key, no button.</summary>
    private static ZuvoStoryDialogDataModel R(ZuvoStoryDialogDataModel data, bool? black = null)
    {
        data.tipEnable = true;
        data.buttonEnable = false;
        data.hasMask = true;
        data.backEvent = true;
        // With black left out, hasBlackMask keeps the value the model came with.
        if (black is { } b) data.hasBlackMask = b;
        return data;
    }

    private static FTUEStep Step(int id, ZuvoSceneID scene, List<FTUEEvent?[]> groups, int[] resume, params FTUEStepCondition[] conditions)
        => new(id, scene, groups, conditions.ToList(), resume);

    private static FTUEStepCondition SceneIs(ZuvoSceneID scene) => new FTUEStepSceneCondition(scene);

    /// <summary>
    /// Counts completed contests in the record. Even ContestAtLeast(0) fails when no record is
    /// bound, since the condition needs one to read.
    /// </summary>
    private static FTUEStepCondition ContestAtLeast(int times) => new FTUEStepSceneCompeteCondition(ZuvoSceneID.Contest, times);

    /// <summary>
    /// Arguments reach InitEvent by position only, so the compiler does not catch a wrong order or
    /// type. It returns the same event, which is why Popup and RankPopup can cast the result.
    /// </summary>
    private static FTUEEvent Init(FTUEEvent e, params object?[] args)
    {
        e.InitEvent(args);
        return e;
    }

    private static FTUEEvent MaxStar(int stars) => Init(new FTUEMaxStarEvent(), stars);

    private static FTUEEvent CurStar(int stars) => Init(new FTUECurStarEvent(), stars);

    private static FTUEEvent Enter(ZuvoSceneID scene) => Init(new FTUEEnterSceneEvent(), scene);

    private static FTUEEvent Audio(string sound, float delay) => Init(new FTUEAudioEvent(), sound, delay, false);

    private static FTUEEvent Tournament(int index) => Init(new FTUEAutoEnterTournameEvent(), index);

    private static FTUEEvent Dialog(List<ZuvoStoryDialogDataModel> dialogs, string? gate = null)
    {
        // Over the ranking, a speaker on the right stands lower, so her bubble leaves the ranking's tabs free.
        if (gate == RankGate)
            foreach (var dialog in dialogs)
                if (dialog.ItemPerfabType == StoryPerfabType.Right) dialog.itemRootPosition = OverRankingRightRoot;
        return Init(new FTUEDoDialogEvent(), dialogs, gate);
    }

    /// <summary>Where a right-hand speaker stands over the ranking: below its title and tabs.</summary>
    public static readonly Vector3 OverRankingRightRoot = new(356, 40, 0);

    /// <summary>
    /// With show false no callback is set, so the event opens nothing itself and only waits while
    /// the named popup is open; the second story uses this for RateUsPopup.
    /// </summary>
    private static FTUEEvent Popup(string name, bool show = true)
    {
        var e = (FTUEShowPopupEvent)Init(new FTUEShowPopupEvent(), name, IModalMaskType.Masked);
        if (show) e.SetShowPopupAction((popup, mask, audio) => GamePopupManager.GetInstance().ShowPopup(popup, mask, audio));
        return e;
    }

    private static FTUEEvent RankPopup()
    {
        var e = (FTUEResLoadPopupEvent)Init(new FTUEResLoadPopupEvent(), GamePopupManager.RankPopup, IModalMaskType.Masked);
        e.SetShowPopupAction((popup, mask) => GamePopupManager.GetInstance().ShowPopup(popup, mask));
        return e;
    }

    /// <summary>
    /// Passes the tuple's fields in their declared order, so a change to the tuple must be matched
    /// here and in the event's InitEvent.
    /// </summary>
    private static FTUEEvent Hand((string Path, Vector2 Offset, Vector4 Rect, string Sound, float Delay, bool Loop, string Button, ZuvoSceneID Scene) h)
        => Init(new FTUEHandRectEvent(), h.Path, h.Offset, h.Rect, h.Sound, h.Delay, h.Loop, h.Button, h.Scene);
}
