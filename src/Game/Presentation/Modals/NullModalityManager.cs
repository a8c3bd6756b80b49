using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Do-nothing modal windows.</summary>
public sealed class NullModalityManager : NullService, IModalityManager
{
}
