using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Declared for the expansion download's abort, with a text; the downloader itself does not dispatch it.</summary>
public class DownloadAbortedSignal : Signal<string>
{
}
