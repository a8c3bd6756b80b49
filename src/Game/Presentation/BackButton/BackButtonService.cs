using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The back-key chain's component on "GameRoot"; its listeners come with the presentation layer.</summary>
public sealed class BackButtonService : FrameService, IBackButtonService
{
}
