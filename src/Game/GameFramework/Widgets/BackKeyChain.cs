using Gymnast.Core;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Puts a listener into the running game's back-key chain and takes it out again, at most once each way: joining
/// while in, or leaving while out, changes nothing. The caller keeps the flag that says whether it is in.
/// </summary>
public static class BackKeyChain
{
    public static void Join(IBackButtonListener listener, ref bool joined)
    {
        if (joined) return;
        GameApplication.Registered?.BackButtonService.AddListener(listener);
        joined = true;
    }

    public static void Leave(IBackButtonListener listener, ref bool joined)
    {
        if (!joined) return;
        GameApplication.Registered?.BackButtonService.RemoveListener(listener);
        joined = false;
    }
}
