/*
 * Exercises the social views, a picture-loading command and a panel layout, mostly against a test
 * game server run by an OnlineWorld. The view tests add a view to a bare SceneObject, fill its
 * dependencies by hand, call its handlers directly and then look at the requests sent, the shared
 * state or the visibility. Where the server is needed, SocialWorld.Connect supplies the connected
 * models and services. Views that are registered get their fields before OnRegister, and server
 * work goes on only while the test steps the world.
 */
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Online;
using Gymnast.Tools.LocalGameServer;

namespace Gymnast.Game.Tests.Online.Social;

public class SocialViewsTests
{
    /// <summary>
    /// The null row does not pass null on: the test types exactly MaxNameLength letters instead.
    /// That text is refused too, so the longest usable name is shorter than the constant.
    /// </summary>
    [Theory]
    [InlineData(true, "Zoe", true)]
    [InlineData(false, "Zoe", false)]
    [InlineData(true, "", false)]
    [InlineData(true, " ", false)]
    [InlineData(true, null, false)]
    public void TheNameEntryRegistersOnlyOnlineWithAUsableName(bool online, string? name, bool registers)
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        var events = s.Binder.GetInstance<EventSystemService>();
        var view = new SceneObject("name").AddComponent<EventPlayerNameView>();
        view.eventSystemService = events;
        view.networkCheck = new SocialWorld.Online(online);
        view.socialStateModel = s.State;
        view.nameTextInput = new SceneObject("input").AddComponent<InputField>();
        view.nameTextInput.Text = name ?? new string('a', EventPlayerNameView.MaxNameLength);
        view.OnRegister();

        view.OnClick();
        // The refused rows have nothing to wait for, so a fixed half second is stepped. It gives a
        // wrongly sent request time to show up before the count of zero is checked.
        w.StepFor(0.5);

        Assert.Equal(registers ? 1 : 0, w.Requests.Count(r => r.Path.StartsWith("/events/ribbon_party/players/", StringComparison.Ordinal)));
        Assert.Equal(registers ? name : "", s.State.GetPlayerName());
    }

    [Fact]
    public void ASendButtonWithoutAFriendOrOfflineHidesItselfAndAFriendsButtonSendsOnce()
    {
        using var w = new OnlineWorld();
        var s = SocialWorld.Connect(w);
        // Called without friends, params gives an empty list, which is the "no friend" case. The
        // buttons share s.Manager, so a request sent through one can be seen by the next.
        SendRequestView Button(bool online, params string[] friends)
        {
            var view = new SceneObject("send").AddComponent<SendRequestView>();
            view.requestsManager = s.Manager;
            view.networkCheck = new SocialWorld.Online(online);
            view.socialService = new SignedIn();
            view.sendRequestButton = new SceneObject("button").AddComponent<Button>();
            view.requestType = AppRequestType.gift;
            view.friendID = friends.ToList();
            view.OnRegister();
            return view;
        }

        Assert.False(Button(true).SceneObject.ActiveSelf);
        Assert.False(Button(false, "77").SceneObject.ActiveSelf);
        var send = Button(true, "77");
        Assert.True(send.SceneObject.ActiveSelf);
        Assert.True(send.sendRequestButton!.Interactable);
        send.OnClick();
        // Calling OnClick directly goes past the button's own Interactable flag, so the single
        // shared state below shows that the second click adds no request even then.
        send.OnClick();
        Assert.False(send.sendRequestButton.Interactable);
        Assert.Single(s.Requests.GetAllSharedState());
        // A new button for the same friend sees the request on its way.
        Assert.False(Button(true, "77").sendRequestButton!.Interactable);
    }

    /// <summary>
    /// ISocialService is named again although the base is a social provider, because C# allows the
    /// explicit IsAuthenticated only on a class that lists the interface. The other members keep
    /// the base's answers.
    /// </summary>
    private sealed class SignedIn : NullSocialProvider, ISocialService
    {
        bool ISocialService.IsAuthenticated => true;
    }

    [Fact]
    public void FriendsPicturesAreLoadedIntoTheCacheWhenTheirRowsArrive()
    {
        using var w = new OnlineWorld();
        long b = w.ServerSide.Store.CreatePlayer().Id;
        // The address and the SaveFile path must agree: what follows "storage/" here is the name
        // the picture is saved under. The same address later gives the cache path to look for.
        string picture = w.ServerUrl + "storage/people/bea.png";
        w.ServerSide.Store.SaveFile("people/bea.png", "image/png", PictureGenerator.Banner(32, 32, 0xFF99CC, 0xFFFFFF));
        w.ServerSide.Store.SaveUpload(b, new Dictionary<string, string>
        {
            ["socialState"] = "{\"playerName\":\"Bea\",\"profileImage\":{\"id\":\"p\",\"assetType\":0,\"value\":\"" + picture + "\"}}",
        }, new Dictionary<string, List<(string, string)>>());
        var s = SocialWorld.Connect(w);
        Assert.True(w.StepUntil(() => s.Friends.GetFriendCount() == 1, 3));

        // The command is made by hand with its two dependencies instead of being fired by a
        // signal. The picture arrives over later frames, so the test steps until the cache file
        // exists, for up to 5 seconds.
        new HandleRelationshipsUpdateCommand { RelationshipStateModel = s.Friends, RemoteImageService = s.Binder.GetInstance<RemoteImageService>() }.Execute();

        Assert.True(w.StepUntil(() => File.Exists(RemoteImageService.CachePath(picture)), 5), w.Log);
    }

    /// <summary>
    /// Sizes are fractions of the screen, and the centre must stay at 0.5. In portrait the panel
    /// therefore runs from 0.1 to 0.9 across and from 0.3 to 0.7 up; in landscape from 0.2 to 0.8
    /// both ways.
    /// </summary>
    [Theory]
    [InlineData(true, 0.8f, 0.4f)]
    [InlineData(false, 0.6f, 0.6f)]
    public void TheNotConnectedPanelCoversTheMiddleOfTheScreen(bool portrait, float width, float height)
    {
        var (min, max) = SocialNotConnectedCanvas.Anchors(portrait);
        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(height, max.Y - min.Y, 3);
        Assert.Equal(0.5f, (min.X + max.X) / 2, 3);
        Assert.Equal(0.5f, (min.Y + max.Y) / 2, 3);
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void TheMultiplayerButtonAsksForAMatchOnlineAndShowsTheNoConnectionDialogOffline(bool online, int requests, int dialogs)
    {
        var dialogsShown = new List<string>();
        var view = new SceneObject("multiplayer").AddComponent<MultiplayerButtonView>();
        // The dialog service belongs to the network check, not to the view, so the check must
        // carry the recorder for an offline click to be seen.
        view.networkCheck = new SocialWorld.Online(online) { genericDialog = new RecordingDialogs(dialogsShown) };
        view.requestMultiplayerMatchSignal = new RequestMultiplayerMatchSignal();
        int asked = 0;
        view.requestMultiplayerMatchSignal.AddListener(() => asked++);

        view.OnClick();

        Assert.Equal((requests, dialogs), (asked, dialogsShown.Count));
        // Assert.All passes on an empty list, so this checks the text only in the offline row; the
        // counts above cover the online one.
        Assert.All(dialogsShown, m => Assert.Equal("No internet Connection", m));
    }

    /// <summary>
    /// Keeps the message of each dialog and returns a null handle, so code under test has to manage
    /// without one. GetInitializer throws, so a test that came to depend on it would fail at once.
    /// </summary>
    private sealed class RecordingDialogs(List<string> shown) : Gymnast.Presentation.IGeneralDialogService
    {
        public Gymnast.Core.ITask GetInitializer(Gymnast.Core.IServiceResolver resolver) => throw new NotSupportedException();

        public Gymnast.Presentation.IModalHandle? Show(Gymnast.Presentation.GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking)
        {
            shown.Add(data.message ?? "");
            return null;
        }
    }
}
