using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Lockable items and scenes refresh their rewarded-video state.</summary>
public class UpdateRvStatusSignal : Signal
{
}
