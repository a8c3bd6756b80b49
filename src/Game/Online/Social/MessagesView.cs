/*
 * Keeps a badge in step with the request model and the event service. The badge is drawn once on
 * registration and again whenever either signal fires; each time Count reads the current totals
 * afresh, so the view stores no count of its own.
 */
using System.Globalization;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>The badge of a messages button: the count of new friend requests, ended events or both.</summary>
public class MessagesView : MainView
{
#pragma warning disable IDE1006
    [Inject] public RequestStateModel requestsStateModel { get; set; } = null!;
    [Inject] public RequestReceivedSignal requestReceivedSignal { get; set; } = null!;
    [Inject] public EventSystemService eventSystemService { get; set; } = null!;
    [Inject] public EventEndedSignal eventEndedSignal { get; set; } = null!;

    public Text? newCounter;
    public MessagesViewCounterType messagesType = MessagesViewCounterType.All;
    public SceneObject[] newMessagesArrivedUI = Array.Empty<SceneObject>();
    public SceneObject[] noNewMessagesUI = Array.Empty<SceneObject>();
#pragma warning restore IDE1006

    public override void AddListeners()
    {
        base.AddListeners();
        requestReceivedSignal.AddListener(OnRequests);
        eventEndedSignal.AddListener(OnEventEnded);
    }

    /// <summary>
    /// Mirrors AddListeners; a handler left behind would let a signal update a view that is no
    /// longer in use.
    /// </summary>
    public override void RemoveListeners()
    {
        base.RemoveListeners();
        requestReceivedSignal.RemoveListener(OnRequests);
        eventEndedSignal.RemoveListener(OnEventEnded);
    }

    public override void OnRegister()
    {
        base.OnRegister();
        UpdateBadge();
    }

    /// <summary>
    /// With 2 ended events and 3 new requests, Events gives 2, Requests gives 3 and All gives 5; a
    /// value outside the enum also gets the sum.
    /// </summary>
    public int Count() => messagesType switch
    {
        MessagesViewCounterType.Events => eventSystemService.GetEndedEvents().Count,
        MessagesViewCounterType.Requests => requestsStateModel.NewRequestsCount,
        _ => eventSystemService.GetEndedEvents().Count + requestsStateModel.NewRequestsCount,
    };

    /// <summary>Shows the count with the new-messages decoration, or the no-messages decoration (leaving the counter text) for none.</summary>
    public void UpdateBadge()
    {
        int count = Count();
        // The two groups are switched on opposite conditions, so a count of 0 shows only the
        // second and 1 or more only the first.
        foreach (var o in newMessagesArrivedUI) o.SetActive(count >= 1);
        foreach (var o in noNewMessagesUI) o.SetActive(count < 1);
        if (count >= 1 && newCounter is not null) newCounter.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The signal's list is ignored and the model is asked instead, so the model must already hold
    /// the new requests when the signal fires.
    /// </summary>
    private void OnRequests(List<RequestStateData> _) => UpdateBadge();

    private void OnEventEnded(string _) => UpdateBadge();
}
