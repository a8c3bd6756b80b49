using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces that the items on show should be read again; the inventory itself does not send it.</summary>
public class UpdateItemsSignal : Signal
{
}
