/*
 * Follows one gift between two players on a test server: A connects and finds B as a friend, sends
 * the gift and uploads it, then the same device switches to B and downloads it. The upload must
 * have reached the server before the switch, since B can only be told of a row that the store
 * already holds. The signal heard during B's download feeds both the recorded list and the badge.
 */
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Util.Settings;

namespace Gymnast.Game.Tests.Online.Social;

public class FriendsAndRequestsTests
{
    private static void Upload(OnlineWorld w, SocialWorld s)
    {
        // Uploads already made are counted first, so that an earlier one does not end the wait
        // below. The extra frames afterwards give the answer time to be handled.
        int before = w.Requests.Count(r => r.Method == "POST" && r.Path == "/players/" + OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0"));
        s.Sync.SyncData();
        Assert.True(w.StepUntil(() => w.Requests.Count(r => r.Method == "POST" && r.Path.StartsWith("/players/", StringComparison.Ordinal) && !r.Path.Contains("login")) > before, 5), w.Log);
        w.StepFor(0.3);
    }

    [Fact]
    public void AGiftTravelsToTheOtherPlayerWhoseNextDownloadAnnouncesItAndTheBadgeCountsIt()
    {
        using var w = new OnlineWorld();
        long b = w.ServerSide.Store.CreatePlayer().Id;
        w.ServerSide.Store.SaveUpload(b, new Dictionary<string, string> { ["socialState"] = "{\"playerName\":\"Bea\"}" }, new Dictionary<string, List<(string, string)>>());
        var s = SocialWorld.Connect(w);
        // A's first download brought B as a friend.
        Assert.True(w.StepUntil(() => s.Friends.GetFriendCount() == 1, 3), w.Log);
        Assert.Equal("Bea", s.Friends.GetFriendName(b.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        string bId = b.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(1, s.Manager.SendRequest(new[] { bId }, AppRequestType.gift));
        // The second gift to the same receiver is refused, 0 sent against 1 before, which is why
        // just one row arrives in B's table.
        Assert.Equal(0, s.Manager.SendRequest(new[] { bId }, AppRequestType.gift));
        Upload(w, s);
        Assert.Single(w.ServerSide.Store.ListRows(b, RequestStateData.TableName));

        var heard = new List<List<RequestStateData>>();
        s.Binder.GetInstance<RequestReceivedSignal>().AddListener(heard.Add);
        var badge = new SceneObject("badge").AddComponent<MessagesView>();
        badge.requestsStateModel = s.Requests;
        badge.eventSystemService = s.Binder.GetInstance<EventSystemService>();
        badge.newCounter = new SceneObject("count").AddComponent<Gymnast.Engine.UI.Text>();
        badge.messagesType = MessagesViewCounterType.Requests;
        // Attached before the switch below, because the signal fires during the frames that follow
        // it.
        s.Binder.GetInstance<RequestReceivedSignal>().AddListener(_ => badge.UpdateBadge());

        // The device continues as B, whose download holds A's gift.
        s.SocialSync.SwitchUser(bId);
        Assert.True(w.StepUntil(() => heard.Count > 0, 10), w.Log);

        var gift = Assert.Single(heard[0]);
        Assert.Equal((AppRequestType.gift, RequestStatus.Sent, bId), (gift.type, gift.status, gift.receiver));
        Assert.Equal(1, s.Requests.NewRequestsCount);
        Assert.Equal("1", badge.newCounter.Value);
    }
}
