using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>A back-key chain that does nothing.</summary>
public sealed class NullBackButtonService : NullService, IBackButtonService
{
}
