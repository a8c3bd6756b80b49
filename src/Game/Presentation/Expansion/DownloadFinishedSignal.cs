using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Declared for the expansion download's end, with a text; the downloader itself does not dispatch it.</summary>
public class DownloadFinishedSignal : Signal<string>
{
}
