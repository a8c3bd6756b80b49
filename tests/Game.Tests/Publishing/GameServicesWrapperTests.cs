/*
 * Checks how the game services wrapper gates sign-in by age, maps names to platform ids and passes
 * calls on. Two tests use a subclass that overrides the platform hooks and records what reaches
 * them; the third keeps the normal wrapper and gives it a fake social service. In each sign-in
 * case the age is set first and ShowAgeGatePopup is then called twice, which separates what
 * happens per call from what happens once.
 */
using Gymnast.Engine;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Publishing;

public sealed class GameServicesWrapperTests
{
    /// <summary>The wrapper over a recording platform side, made the run's one wrapper.</summary>
    private static RecordingGcGpgs Wrapper()
    {
        _ = new FrameworkGame();
        // The wrapper already in place is destroyed and the statics cleared before the recorder is
        // added; the assertion below proves that Instance now gives the recorder.
        SceneObject.Destroy(ZuvoGcGpgsService.Instance.SceneObject);
        ZuvoGcGpgsService.ResetStatics();
        var obj = new SceneObject("recording");
        var w = obj.AddComponent<RecordingGcGpgs>();
        Assert.Same(w, ZuvoGcGpgsService.Instance);
        return w;
    }

    /// <summary>
    /// At 12 nothing starts. At 13 the two popup calls give two inits but a single subscription, so
    /// the handler would not run twice for one sign-in.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void SignInStartsOnlyAboveTwelveAndItsHandlerIsSubscribedOnce(int age, bool allowed)
    {
        var w = Wrapper();
        w.SetAgeGateAge(age);
        w.ShowAgeGatePopup();
        w.ShowAgeGatePopup();

        Assert.Equal(allowed, w.IsGcGpgsAllowed);
        Assert.Equal(allowed ? 2 : 0, w.Inits);
        Assert.Equal(allowed ? 1 : 0, w.Subscriptions);
        Assert.False(w.processingAgeGate);
        // With the age already known, no age gate view is opened.
        Assert.Null(SceneObject.FindFirst<GameAgeGateManagerView>());
    }

    [Fact]
    public void ScoresAndProgressGoByTheirConfiguredIdsAndUnknownNamesAreOnlyLogged()
    {
        var w = Wrapper();
        w.SetLeaderboardScoreByName("leaderboard_top_gymnast_star", -5);
        w.SetAchievementProgressByName("achievement_fitnessfreak_i", 100);
        // The recorder's LeaderboardId returns null for this name, so no score is sent and the
        // list below holds just two entries. The negative score above goes through unchanged.
        w.SetLeaderboardScoreByName("nowhere", 3);

        Assert.Equal(new[] { "score CgkI_top:-5", "progress CgkI_fit:100" }, w.Sent);
    }

    [Fact]
    public void ThePlatformSideIsTheSocialService()
    {
        _ = new FrameworkGame();
        var social = new FakeSocial();
        var w = ZuvoGcGpgsService.Instance;
        // Assigned before the first sign-in, so both the subscription and the inits reach the
        // fake.
        w.socialService = social;
        w.SetAgeGateAge(20);
        w.ShowAgeGatePopup();
        w.ShowAgeGatePopup();
        Assert.Equal(2, social.Inits);
        Assert.Equal(1, social.Subscribers);
        Assert.False(w.IsGcGpgsReady);

        // Readiness follows the service's IsAuthenticated: false after the two inits, true once
        // this is set.
        social.IsAuthenticated = true;
        w.ShowLeaderboard();
        w.ShowAchievements();
        w.SetLeaderboardScoreById("lb", 7);
        w.SetAchievementProgressById("ach", 100);
        Assert.True(w.IsGcGpgsReady);
        Assert.Equal(new[] { "leaderboard", "achievements", "score lb:7", "progress ach:100" }, social.Calls);
    }

    private sealed class FakeSocial : Gymnast.Online.ISocialService
    {
        public int Inits;
        public int Subscribers;
        public readonly List<string> Calls = new();

        /// <summary>
        /// The accessors only count and keep no handler, so the event cannot fire here. Subscribers
        /// is therefore the number of adds less removes.
        /// </summary>
        public event Action<bool> onAuthenticateEvent { add => Subscribers++; remove => Subscribers--; }

        public event Action onSignOutEvent { add { } remove { } }

        public bool IsAuthenticated { get; set; }

        public string SocialId => "";

        public void Init() => Inits++;

        public void Authenticate() { }

        public void SignOut() { }

        public void ReportProgress(string achievementID, double progress) => Calls.Add("progress " + achievementID + ":" + progress);

        public void ResetAllAchievements() => Calls.Add("reset");

        public void SetPlayerScore(string leaderboardId, long score) => Calls.Add("score " + leaderboardId + ":" + score);

        public void ShowLeaderboard() => Calls.Add("leaderboard");

        public void ShowAchievements() => Calls.Add("achievements");
    }

    private sealed class RecordingGcGpgs : ZuvoGcGpgsService
    {
        public int Inits;
        public int Subscriptions;
        public readonly List<string> Sent = new();

        /// <summary>
        /// Counts the request without storing the callback; sign-in never completes in these tests.
        /// </summary>
        protected override void SubscribeAuthenticate(Action<bool> onAuthenticate) => Subscriptions++;

        protected override void SocialInit() => Inits++;

        /// <summary>
        /// Knows a single name; null stands for a name without a configured id.
        /// </summary>
        protected override string? LeaderboardId(string leaderboardName) => leaderboardName == "leaderboard_top_gymnast_star" ? "CgkI_top" : null;

        protected override string? AchievementId(string achievementName) => achievementName == "achievement_fitnessfreak_i" ? "CgkI_fit" : null;

        protected override void SocialSetPlayerScore(string leaderboardId, long score) => Sent.Add("score " + leaderboardId + ":" + score);

        protected override void SocialReportProgress(string achievementId, double progress) => Sent.Add("progress " + achievementId + ":" + progress);
    }
}
