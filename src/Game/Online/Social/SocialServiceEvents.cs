/*
 * Init runs after injection and either reports an already signed-in player at once or subscribes
 * to the platform's event. Both paths end in OnAuthenticate, which dispatches the signal at most
 * once per instance.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Turns the first platform sign-in result of the run into <see cref="SocialServiceAuthenticateSignal"/>.</summary>
public class SocialServiceEvents
{
    private const string Module = "SocialServiceEvents";
    private bool _done;

    [Inject] public ISocialService SocialService { get; set; } = null!;

    [Inject] public SocialServiceAuthenticateSignal AuthenticateSignal { get; set; } = null!;

    [PostConstruct]
    public void Init()
    {
        if (SocialService.IsAuthenticated) OnAuthenticate(true);
        else SocialService.onAuthenticateEvent += OnAuthenticate;
    }

    private void OnAuthenticate(bool res)
    {
        if (_done) return;
        // Set before the dispatch, so a result arriving while listeners run is dropped.
        _done = true;
        CoreLogger.LogDebug(Module, "OnAuthenticate " + (res ? "True" : "False"));
        // When Init called directly, nothing was subscribed and this removes nothing.
        SocialService.onAuthenticateEvent -= OnAuthenticate;
        AuthenticateSignal.Dispatch(res, SocialService.SocialId);
    }
}
