/*
 * Lets callers share without checking for support, since both methods log a line and return.
 */
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>Sharing on a device without it: only logs.</summary>
public class NullShareServiceProvider : IShareService
{
    public void Init() => EngineConsole.Log("NullShareServiceProvider - Initialisaion complete");

    /// <summary>
    /// The four arguments are ignored and do not appear in the log.
    /// </summary>
    public void ShareWithImage(string shareSubject, string shareBodyText, string appStoreUrl, string shareHeadLine)
        => EngineConsole.Log("NullShareServiceProvider - Sharing an image");
}
