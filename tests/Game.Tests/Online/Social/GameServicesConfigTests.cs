using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Online.Social;

public class GameServicesConfigTests
{
    /// <summary>
    /// Empties the achievement table and fills it with the given rows in order. The model is made
    /// last, so that it works on these rows whether it reads them at creation or on the first
    /// lookup.
    /// </summary>
    private static AchievementsConfigModel Achievements(DataWorld w, params (string Id, string Name, string Platform, string Store)[] rows)
    {
        var db = w.Open();
        DataWorld.Exec(w.PlayerPath, "DELETE FROM achievement_config");
        foreach (var r in rows)
            db.SaveConfig("achievement_config", r.Id, RecordJson.Serialize(new AchievementsConfigData { id = r.Id, name = r.Name, achievementId = r.Platform, store = r.Store }));
        return ModelHost.Binder(db).Make<AchievementsConfigModel>();
    }

    /// <summary>
    /// On Android "ios-not" does not fit, so the "google" row wins although the later "all" row
    /// would fit too. On iPhone "ios-not" still does not fit, which shows that the store is
    /// compared whole and not by its start; "google" is passed over and "all" gives "all-second".
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "g-first")]
    [InlineData(RuntimePlatform.IPhonePlayer, "all-second")]
    public void TheFirstRowOfTheNameForTheStoreOrEveryStoreWins(RuntimePlatform platform, string id)
    {
        using var w = new DataWorld();
        var model = Achievements(w, ("1", "a_star", "i-skipped", "ios-not"), ("2", "a_star", "g-first", "google"), ("3", "a_star", "all-second", "all"));
        model.Platform = platform;
        Assert.Equal(id, model.GetAchievementId("a_star"));
    }

    [Fact]
    public void AStoreOfTheOtherPlatformIsNeverChosenAndAnUnknownNameHasNoId()
    {
        using var w = new DataWorld();
        var model = Achievements(w, ("1", "a_star", "i-only", "ios"));
        model.Platform = RuntimePlatform.Android;
        // The name exists, but its one row belongs to "ios", so the answer is null and not the
        // other store's id.
        Assert.Null(model.GetAchievementId("a_star"));
        Assert.Null(model.GetAchievementId("A_STAR"));
    }

    [Fact]
    public void TheShippedTablesNameEveryAchievementAndTheLeaderboardTheGameReports()
    {
        using var w = new DataWorld();
        var binder = ModelHost.Binder(w.Open());
        var achievements = binder.Make<AchievementsConfigModel>();
        var leaderboards = binder.Make<LeaderboardConfigModel>();
        var names = new[] { "fashionista_i", "fashionista_ii", "fitnessfreak_i", "fitnessfreak_ii", "hair_master_i", "hair_master_ii",
            "tournamentstar_i", "tournamentstar_ii", "tournamentstar_iii", "risingstar", "shooting_star", "super_star" };
        foreach (var platform in new[] { RuntimePlatform.Android, RuntimePlatform.IPhonePlayer })
        {
            achievements.Platform = leaderboards.Platform = platform;
            // Passing the name as the message lets a failure say which achievement lacks an id.
            Assert.All(names, n => Assert.False(string.IsNullOrEmpty(achievements.GetAchievementId("achievement_" + n)), n));
            Assert.False(string.IsNullOrEmpty(leaderboards.GetLeaderboardId("leaderboard_top_gymnast_star")));
        }
    }

    private sealed class Network(bool online) : NetworkCheck
    {
        public override bool HasInternetConnection() => online;
    }

    private sealed class Dialogs : NullService, IGeneralDialogService
    {
        public readonly List<string> Shown = new();

        /// <summary>
        /// Keeps the message, with null recorded as an empty string, and returns no handle, so the
        /// calling code has to cope without one.
        /// </summary>
        public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
        {
            Shown.Add(data.message ?? "");
            return null;
        }
    }

    private sealed class Service(bool signedIn) : ISocialService
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The empty accessors satisfy the interface without keeping a handler, so subscribing has
        /// no effect and no sign-in result ever arrives through this class.
        /// </summary>
        public event Action<bool> onAuthenticateEvent { add { } remove { } }
        public event Action onSignOutEvent { add { } remove { } }
        /// <summary>
        /// Stays at the constructor's value even after Authenticate, so one click cannot go on from
        /// signing in to opening the screen.
        /// </summary>
        public bool IsAuthenticated => signedIn;
        public string SocialId => "";
        public void SignOut() { }
        public void Init() { }
        public void Authenticate() => Calls.Add("Authenticate");
        public void ReportProgress(string achievementID, double progress) { }
        public void ResetAllAchievements() { }
        public void SetPlayerScore(string leaderboardId, long score) { }
        public void ShowLeaderboard() => Calls.Add("ShowLeaderboard");
        public void ShowAchievements() => Calls.Add("ShowAchievements");
    }

    /// <summary>
    /// Offline, the click ends with a message and no sign-in is tried. Online but signed out, it
    /// calls Authenticate, and on iPhone it also shows the Game Center hint. Only the last row
    /// raises the signal, and its empty call column shows that the view leaves ShowLeaderboard to
    /// the signal's listeners. An empty string stands for "nothing recorded", as joining an empty
    /// list gives one.
    /// </summary>
    [Theory]
    [InlineData(false, false, RuntimePlatform.Android, "", "No internet Connection", "")]
    [InlineData(true, false, RuntimePlatform.Android, "Authenticate", "", "")]
    [InlineData(true, false, RuntimePlatform.IPhonePlayer, "Authenticate", "Login to Game Center through device settings", "")]
    [InlineData(true, true, RuntimePlatform.Android, "", "", "shown")]
    public void AButtonOpensTheScreenOnlyWhenOnlineAndSignedIn(bool online, bool signedIn, RuntimePlatform platform, string call, string popup, string signal)
    {
        using var w = new DataWorld();
        var dialogs = new Dialogs();
        var service = new Service(signedIn);
        var shown = new List<string>();
        var leaderboardSignal = new RequestShowLeaderboardSignal();
        leaderboardSignal.AddListener(() => shown.Add("shown"));
        var view = new SceneObject("button").AddComponent<LeaderboardButtonView>();
        // The dialog recorder is handed over only here, so the offline message and the Game Center
        // hint both have to pass through the network check's dialog service.
        view.networkCheck = new Network(online) { genericDialog = dialogs };
        view.socialService = service;
        view.ShowSignal = leaderboardSignal;
        view.Platform = platform;

        view.OnClick();

        Assert.Equal(call, string.Join(",", service.Calls));
        Assert.Equal(popup, string.Join(",", dialogs.Shown));
        Assert.Equal(signal, string.Join(",", shown));
    }
}
