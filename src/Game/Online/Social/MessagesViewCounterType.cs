namespace Gymnast.Online;

/// <summary>What a messages badge counts.</summary>
public enum MessagesViewCounterType
{
    Events = 0,
    Requests = 1,
    All = 2,
}
