/*
 * Tests the menu map: its rank panel, stars, child buttons, back key, tutorial and achievement
 * hands, the gymnast shown on it, and its handling of quick taps. OnTheMap builds the game, lets
 * the test alter saved state, enters the map and returns the game, the map manager and its UI
 * controller. Tests then act through the controller, signals or simulated input, and step the game
 * so that animations and scene switches can progress before they check the result. State meant to
 * shape the map's entry goes in the callback; state set afterwards tests live updates.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Shell.Map;

public class MenuMapTests
{
    /// <summary>
    /// The callback runs after the game exists but before the map is entered, so values read on
    /// entry, such as the rank or the stars, can only be arranged there. The three steps afterwards
    /// let the scene start before its objects are looked up.
    /// </summary>
    private static (FrameworkGame Game, GameMapManager Map, GameMapUIController Ui) OnTheMap(Action<GameRecordStateModel>? before = null)
    {
        var game = new FrameworkGame();
        before?.Invoke(ZuvoRoot.GetInstance<GameRecordStateModel>());
        game.Enter(ZuvoSceneID.Map);
        game.Steps(3);
        var map = SceneObject.FindFirst<GameMapManager>()!;
        return (game, map, map.m_mapUIController!);
    }

    /// <summary>
    /// A smaller number is a better place, so 57 to 12 counts, while a worse or equal place leaves
    /// the old number showing and the arrow hidden.
    /// </summary>
    [Theory]
    [InlineData(57, 12, true)]
    [InlineData(12, 57, false)]
    [InlineData(30, 30, false)]
    public void The_rank_panel_counts_only_towards_a_better_place(int from, int to, bool counts)
    {
        var (game, _, ui) = OnTheMap();
        var rank = ui.m_uiRank!;
        var arrow = rank.m_arrowTween!.Transform;
        float rest = arrow.LocalPosition.Y;
        rank.SetRankValue(from);
        rank.BeginRankChange(from, to);
        Assert.Equal(counts, arrow.SceneObject.ActiveSelf);
        // Collects the distinct heights of the arrow over 18 steps. One at rest yields a single
        // value, so more than two proves that it moves and does not merely jump once.
        var heights = new HashSet<float>();
        for (int i = 0; i < 18; i++)
        {
            game.Steps(1);
            heights.Add(arrow.LocalPosition.Y);
        }
        // Strictly between both ends, 13 to 56 for the counting row: the count must have begun and
        // must not be finished after 18 steps.
        if (counts) Assert.InRange(int.Parse(rank.m_rank!.Value), to + 1, from - 1);
        // While the place counts the arrow bobs beside it.
        Assert.Equal(counts, heights.Count > 2);
        game.Steps(30);
        Assert.Equal(counts ? to : from, int.Parse(rank.m_rank!.Value));
        Assert.False(arrow.SceneObject.ActiveSelf);
        // The bobbing must end at the exact starting height, or the arrow would drift with each
        // count.
        Assert.Equal(rest, arrow.LocalPosition.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_ranking_counts_the_panel_down_from_the_place_shown_before_to_her_new_place(bool closeButton)
    {
        var (game, _, ui) = OnTheMap(r => r.CharacterLastIndex = 100);
        var rank = ui.m_uiRank!;
        Assert.Equal("100", rank.m_rank!.Value);
        // Changed while the panel still shows 100; the label must keep the old place until the
        // popup closes, since the count starts from it.
        ZuvoRoot.GetInstance<GameRecordStateModel>().CharacterLastIndex = 57;

        // The back key closes it through the registry; its close button is heard by the tutorial first, which closes
        // it the same way, and then by the map.
        GamePopupManager.GetInstance().HidePopup(GameMapDefine.RANK_POPUP);
        // With the button, the close is handled a second time after HidePopup. The checks below
        // require that this neither restarts the count from 57 nor ends it early, so the label
        // still reads 100 at this moment.
        if (closeButton) ui.HandlButtonEvnetByButtonName(GameMapDefine.CLOSE_RANK_BUTTON_NAME, System.Numerics.Vector3.Zero);

        Assert.True(rank.m_arrowTween!.SceneObject.ActiveSelf);
        Assert.Equal("100", rank.m_rank.Value);
        game.Steps(18);
        Assert.InRange(int.Parse(rank.m_rank.Value), 58, 99);
        game.Steps(30);
        Assert.Equal("57", rank.m_rank.Value);
    }

    [Fact]
    public void The_name_label_shows_her_own_name_not_the_look_being_chosen()
    {
        var (_, _, ui) = OnTheMap(_ =>
        {
            // Two different names are stored, so the label shows which of the two sources it
            // reads.
            ZuvoRoot.GetInstance<GameGlobalData>().curRoleInfos.name = "Mary";
            ZuvoRoot.GetInstance<GameRoleStateModel>().selectRoleDB.name = "Zuvo";
        });
        Assert.Equal("Mary", ui.m_roleName!.Value);
    }

    [Fact]
    public void A_rename_in_the_profile_shows_under_her_on_the_map_at_once()
    {
        var (_, _, ui) = OnTheMap();
        ZuvoRoot.GetInstance<GameGlobalData>().curRoleInfos.name = "Lulu";
        // The label is checked without a step in between, so the signal's handler has to update it
        // synchronously.
        ZuvoRoot.GetInstance<Gymnast.Character.ShapingNameChangeSignal>().Dispatch("Lulu");
        Assert.Equal("Lulu", ui.m_roleName!.Value);
    }

    /// <summary>
    /// In these rows the capacity shown is the smaller of story + 1 and the saved capacity: story 1
    /// with 3 gives 2, and story 2 with 2 stays 2. The number of contests done does not alter the
    /// result, as the row with 5 shows. Stars equal capacity in every row, so the contest button is
    /// expected to pulse in each.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Stars => new()
    {
        // story, contests done, capacity before -> stars and capacity shown
        { 0, 0, 3, 1, 1 },
        { 1, 1, 3, 2, 2 },
        { 2, 0, 3, 3, 3 },
        { 2, 5, 2, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void Each_visit_fills_the_stars_within_the_tutorials_capacity(int story, int contests, int capacity, int stars, int shownCapacity)
    {
        var (_, _, ui) = OnTheMap(record =>
        {
            record.CurStoryID = story;
            record.SetData("Contest", contests);
            record.maxStar = capacity;
        });
        // Entering the map writes the limited capacity back to the record, so both the record and
        // the label are checked.
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        Assert.Equal((stars, shownCapacity), (record.currentStar, record.maxStar));
        Assert.Equal($"{stars}/{shownCapacity}", ui.m_contestButton!.m_label!.Value);
        Assert.Equal(stars == shownCapacity, ui.m_contestButton.IsPulsing);
    }

    [Fact]
    public void Beautyspa_unfolds_six_fading_buttons_and_the_back_key_only_folds_them()
    {
        var (game, _, ui) = OnTheMap();
        Assert.False(ui.m_childButtonParent!.ActiveSelf);
        game.Tap(SceneObject.Find(MapTutorialHint.BeautySpaPath)!);
        Assert.True(ui.GameMapChildButtonShow);
        Assert.Equal(6, ui.m_childButton.Count(b => b.SceneObject.ActiveInHierarchy));
        // Read right after the tap, while the fade is still under way; ten steps later the icon
        // must be fully opaque.
        Assert.True(ui.m_childButton[0].m_icon!.Color.A < 1f);
        game.Steps(10);
        Assert.Equal(1f, ui.m_childButton[0].m_icon!.Color.A);
        Assert.Equal(ZuvoSceneID.Dressup, ui.m_childButton[0].SceneID);

        // The key is scheduled for the coming frame, so it takes effect only through the steps
        // that follow. One press must be used up by folding the buttons and must not also leave
        // the map or request a quit.
        game.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        game.Steps(3);
        Assert.False(ui.GameMapChildButtonShow);
        Assert.False(ui.m_childButtonParent.ActiveSelf);
        Assert.Equal("Map", game.ActiveScene);
        Assert.False(Gymnast.Core.GameApplication.IsQuitRequested);
    }

    [Fact]
    public void While_the_gym_is_not_done_the_back_key_presses_the_button_the_tutorial_points_at()
    {
        // The recorded button name decides what the back key presses, here the contest button. The
        // wait ends only when the switch has finished as well, not merely when the scene name
        // changes.
        var (game, _, _) = OnTheMap(record => record.RecordFTUEButtonName = GameMapDefine.GAME_MAP_CONTEST);
        game.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        game.StepUntil(() => game.ActiveScene == "Contest" && ZuvoMainController.sceneSwitchControl is null, "the contest");
    }

    [Fact]
    public void The_tutorial_hand_points_through_a_hole_of_radius_45_and_reports_a_missing_target()
    {
        var (game, _, ui) = OnTheMap();
        game.Steps(2);
        Assert.True(ui.m_handTips!.SceneObject.ActiveSelf);
        Assert.Equal(45f, ui.m_mask!.Material!.GetFloat("_Silder"));
        // A path that matches no object gives false.
        Assert.False(ui.SetHandOnTheTarget("SceneManager/Nowhere", System.Numerics.Vector2.Zero));
        ui.RemoveHandFromTheTarget(MapTutorialHint.BeautySpaPath, true);
        Assert.False(ui.m_mask.SceneObject.ActiveSelf || ui.m_handTips.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_medal_badge_shows_the_unread_achievements_and_the_medal_button_hides_it(int unread, bool shown)
    {
        var (game, _, ui) = OnTheMap();
        ZuvoRoot.GetInstance<Gymnast.Contest.GameCenterRecordModel>().UnreadAchievements = unread;
        ui.InitAchievementTip();
        Assert.Equal(shown, ui.m_AchievementTip!.ActiveSelf);
        // The literal 3 belongs to the only row that shows the badge; a further shown row with
        // another number would need the text taken from unread.
        if (shown) Assert.Equal("3", ui.m_AchievementTip.GetComponentInChildren<Engine.UI.Text>()!.Value);
        // A bare button carrying the medal key is enough, because the handler goes by ButtonKey.
        var medal = new SceneObject("medal").AddComponent<ZuvoUINormalButton>();
        medal.ButtonKey = GameMapDefine.MEDAL_BUTTON_NAME;
        ui.HandleButtonClickWithButtonName(medal);
        game.Steps(2);
        Assert.False(ui.m_AchievementTip.ActiveSelf);
    }

    /// <summary>
    /// The first row meets each condition: story 2 reached, something unread, hand not shown
    /// before. Each later row breaks one of them, and the hand then stays hidden.
    /// </summary>
    [Theory]
    // story reached, unread achievements, hand shown before -> hand shown
    [InlineData(2, 1, false, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 0, false, false)]
    [InlineData(2, 2, true, false)]
    public void Past_the_first_stories_the_map_points_once_at_an_unread_achievement(int story, int unread, bool shownBefore, bool shown)
    {
        // This holds the method, not its result: there are no call brackets. The lookup therefore
        // happens at each record() call, the first of them inside the callback, once FrameworkGame
        // exists.
        var record = ZuvoRoot.GetInstance<Gymnast.Contest.GameCenterRecordModel>;
        var (_, map, ui) = OnTheMap(r =>
        {
            r.CurStoryID = story;
            record().UnreadAchievements = unread;
            record().HasShowedFingerTip = shownBefore;
        });
        var hand = ui.m_achievementHandTips!;
        Assert.Equal(shown, hand.ActiveSelf);
        // The flag is set by showing the hand and kept if it was already set; a visit that shows
        // nothing must not set it.
        Assert.Equal(shown || shownBefore, record().HasShowedFingerTip);
        if (!shown) return;

        // Any button hides it, and it is not shown again.
        ui.HandleButtonClickWithButtonName(null);
        // A null button is accepted and still hides the hand. The call after this check finds
        // story and unread count unchanged, so the flag alone keeps the hand from returning.
        Assert.False(hand.ActiveSelf);
        map.ShowAchievementHand(storyStepRunning: false);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void A_story_step_running_on_the_map_keeps_the_achievement_hand_away()
    {
        var (_, map, ui) = OnTheMap(r => r.CurStoryID = 2);
        var record = ZuvoRoot.GetInstance<Gymnast.Contest.GameCenterRecordModel>();
        record.UnreadAchievements = 1;
        record.HasShowedFingerTip = false;
        map.ShowAchievementHand(storyStepRunning: true);
        Assert.False(ui.m_achievementHandTips!.ActiveSelf);
        // The flag must stay false, or the running story step would use up the hand's single
        // showing without the player having seen it.
        Assert.False(record.HasShowedFingerTip);
    }

    [Fact]
    public void The_tutorial_hand_rests_its_fingertip_on_the_outfit_button_and_leaves_its_word_in_sight()
    {
        var (game, _, ui) = OnTheMap();
        game.Steps(2);
        var (path, offset, rect, _, _, _, _, _) = FTUEStoryFactory.H2;
        // The outfit button sits among the folded child buttons, so they are unfolded and given 30
        // steps to settle before the hand is aimed. Aiming earlier could measure a button still in
        // motion.
        ui.HandlButtonEvnetByButtonName(GameMapDefine.GAME_MAP_BEAUTYSPA, System.Numerics.Vector3.Zero);
        game.Steps(30);
        ui.SetHandOnTheTarget(path, offset, new System.Numerics.Vector2(rect.X, rect.Y));
        game.Steps(1);
        // Corners 0 and 2 are used as opposite ends, lower left and upper right, so the two range
        // checks together say that the tip lies within the button.
        var button = SceneObject.Find(path)!.RectTransform!.GetWorldCorners();
        var tip = ui.m_handTips!.Position;
        Assert.InRange(tip.X, button[0].X, button[2].X);
        Assert.InRange(tip.Y, button[0].Y, button[2].Y);
        var art = ui.m_handTips.SceneObject.GetComponentInChildren<Engine.UI.Image>()!.SceneObject.RectTransform!.GetWorldCorners();
        // The lowest corner of the art is taken over all corners, which stays right even if the
        // hand image is rotated. Y grows upwards here, so the art clears the word when its bottom
        // is above the word's top, corner 1.
        float artBottom = art.Min(c => c.Y);
        var word = SceneObject.Find(path)!.GetComponentInChildren<Engine.UI.Text>()!;
        Assert.Equal("Outfit", word.Value);
        Assert.True(artBottom > word.SceneObject.RectTransform!.GetWorldCorners()[1].Y, "the hand covers the word Outfit");
    }

    [Fact]
    public void The_tutorial_hand_finds_the_hidden_phone_and_shows_it_until_the_hand_is_taken_away()
    {
        var (game, _, ui) = OnTheMap();
        game.Steps(2);
        string phone = FTUEStoryFactory.H3.Path;
        Assert.False(ui.m_phone!.SceneObject.ActiveSelf);
        // The result is false although the path resolves: the phone was inactive when asked. The
        // call still activates the phone and shows the hand, so false must not be read as nothing
        // having happened.
        Assert.False(ui.SetHandOnTheTarget(phone, System.Numerics.Vector2.Zero));
        Assert.True(ui.m_phone.SceneObject.ActiveInHierarchy);
        Assert.True(ui.m_handTips!.SceneObject.ActiveSelf);
        // Taking the hand away with the phone's path hides the phone again, which undoes the
        // activation made by the call above.
        ui.RemoveHandFromTheTarget(phone, false);
        Assert.False(ui.m_phone.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Her_gymnast_stands_on_the_map_in_her_starting_outfit_and_keeps_it_on_the_next_visit()
    {
        var (game, map, _) = OnTheMap();
        // The outfit is not assumed to be complete on entry, so the test waits until the leotard
        // is among the dress IDs. The null checks cover frames in which the role or its dress does
        // not exist yet.
        game.StepUntil(() => map.CurRole?.Dress?.GetAllDressIds().Contains("leotards_001_001") == true, "the starting outfit");

        var role = map.CurRole!;
        Assert.True(role.SceneObject.ActiveInHierarchy);
        Assert.Equal(System.Numerics.Vector3.Zero, role.Transform.LocalPosition);
        Assert.Contains("hair_004_001", role.Dress!.GetAllDressIds());
        Assert.NotNull(ZuvoRoot.GetInstance<Gymnast.Character.CharacterImageGraber>().GrabImage);

        game.Enter(ZuvoSceneID.Gym);
        game.Enter(ZuvoSceneID.Map);
        game.Steps(3);
        // The manager is looked up again because map belongs to the first visit; the role checked
        // must be the one built on this visit.
        var again = SceneObject.FindFirst<GameMapManager>()!.CurRole!;
        Assert.Contains("leotards_001_001", again.Dress!.GetAllDressIds());
    }

    [Fact]
    public void After_the_character_choice_she_is_shown_again_a_frame_later()
    {
        var (game, map, _) = OnTheMap();
        var role = map.CurRole!;

        ZuvoRoot.GetInstance<ZuvoPopupClosedSignal>().Dispatch("RoleSelectPopup");
        // Hidden as soon as the signal returns and visible within two steps, so both sides of the
        // short gap are checked.
        Assert.False(role.SceneObject.ActiveSelf);
        game.Steps(2);
        Assert.True(role.SceneObject.ActiveSelf);
    }

    /// <summary>A tap on the map's button of the key, as its click signal brings it.</summary>
    private static void TapKey(GameMapUIController ui, string key)
    {
        // Makes a new button instead of finding the one on the map, since only its ButtonKey
        // matters to the handler. This reaches keys whose real button is folded or hidden.
        var button = new SceneObject(key).AddComponent<ZuvoUINormalButton>();
        button.ButtonKey = key;
        ui.HandleButtonClickWithButtonName(button);
    }

    /// <summary>The popup the key opens, on screen or held out of sight behind another; null when there is none.</summary>
    private static Component? Popup(string key) => key switch
    {
        GameMapDefine.REPLAY_BUTTON_NAME => SceneObject.FindFirst<Gymnast.Performance.MapVideoControl>(includeInactive: true),
        GameMapDefine.PROFILE_BUTTON_NAME => SceneObject.FindFirst<Gymnast.Styling.ProfilePopup>(includeInactive: true),
        GameMapDefine.MEDAL_BUTTON_NAME => SceneObject.FindFirst<Gymnast.Contest.AchievementPopup>(includeInactive: true),
        GameMapDefine.RANK_BUTTON_NAME => SceneObject.FindFirst<Gymnast.Contest.RankPopupControl>(includeInactive: true),
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// A reference that is not null may still point to a destroyed object, so IsAlive is asked
    /// before its scene object is touched.
    /// </summary>
    private static bool Shown(string key) => Popup(key) is { } popup && EngineObject.IsAlive(popup) && popup.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Weaker than Shown: a popup that exists but is inactive counts too, so one waiting behind
    /// another is still found. Only the four popup keys may be passed, since Popup throws for
    /// others.
    /// </summary>
    private static bool Left(string key) => Popup(key) is { } popup && EngineObject.IsAlive(popup);

    /// <summary>
    /// Serves twice: it gives the scene a first tap must end in, and its keys tell scene buttons
    /// from popup buttons when the second tap is judged.
    /// </summary>
    private static readonly Dictionary<string, string> ScenesOfKeys = new()
    {
        [GameMapDefine.GAME_MAP_GYM] = "Gym", [GameMapDefine.GAME_MAP_CONTEST] = "Contest", [GameMapDefine.GAME_MAP_HEALTH] = "Clinic",
    };

    /// <summary>
    /// Rows pair popup then scene, popup then popup, popup then the beauty spa or dress-up, and
    /// scene then popup. When the first tap enters a scene, the second has to be a popup key,
    /// because the test passes it to Left.
    /// </summary>
    public static TheoryData<string, string> QuickSecondTaps => new()
    {
        // the first tap opens a popup or enters a scene; the second comes 0.2 s later
        { GameMapDefine.REPLAY_BUTTON_NAME, GameMapDefine.GAME_MAP_GYM },
        { GameMapDefine.PROFILE_BUTTON_NAME, GameMapDefine.GAME_MAP_CONTEST },
        { GameMapDefine.MEDAL_BUTTON_NAME, GameMapDefine.GAME_MAP_HEALTH },
        { GameMapDefine.RANK_BUTTON_NAME, GameMapDefine.GAME_MAP_GYM },
        { GameMapDefine.REPLAY_BUTTON_NAME, GameMapDefine.PROFILE_BUTTON_NAME },
        { GameMapDefine.MEDAL_BUTTON_NAME, GameMapDefine.GAME_MAP_BEAUTYSPA },
        { GameMapDefine.REPLAY_BUTTON_NAME, "Dressup" },
        { GameMapDefine.GAME_MAP_GYM, GameMapDefine.REPLAY_BUTTON_NAME },
        { GameMapDefine.GAME_MAP_CONTEST, GameMapDefine.PROFILE_BUTTON_NAME },
        { GameMapDefine.GAME_MAP_HEALTH, GameMapDefine.MEDAL_BUTTON_NAME },
    };

    [Theory]
    [MemberData(nameof(QuickSecondTaps))]
    public void A_second_quick_tap_is_not_taken_while_a_popup_opens_or_a_switch_starts(string first, string second)
    {
        var (game, _, ui) = OnTheMap();

        TapKey(ui, first);
        // Six steps are the 0.2 s between the taps, which makes 30 steps a second.
        game.Steps(6);
        // Dressup is a scene and not a button key, so it goes through the scene button handler.
        if (second == "Dressup") ui.OnButtonClick(ZuvoSceneID.Dressup);
        else TapKey(ui, second);
        game.StepUntil(() => ZuvoMainController.sceneSwitchControl is null, "the switch");
        // With a popup first there may be no switch to wait for, and the wait above can end at
        // once. These steps give a second tap that was wrongly accepted time to show its effect.
        game.Steps(20);

        if (ScenesOfKeys.TryGetValue(first, out var scene))
        {
            Assert.Equal(scene, game.ActiveScene);
            Assert.False(Left(second), second + " left over " + scene);
            return;
        }
        Assert.Equal("Map", game.ActiveScene);
        Assert.True(Shown(first));
        // The beauty spa opens no popup, so its fold state is checked and Popup is not asked for
        // its key. For scene keys and Dressup, the check that the map is still active already
        // proves that the second tap was not taken.
        if (second == GameMapDefine.GAME_MAP_BEAUTYSPA) Assert.False(ui.GameMapChildButtonShow);
        else if (!ScenesOfKeys.ContainsKey(second) && second != "Dressup") Assert.False(Left(second));
    }
}
