namespace Gymnast.Online;

/// <summary>A realtime ping: no fields.</summary>
public sealed class PingDto : BaseDto
{
}
