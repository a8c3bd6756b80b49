using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Declared for the expansion download's start, with a text; the downloader itself does not dispatch it.</summary>
public class DownloadStartedSignal : Signal<string>
{
}
