using Gymnast.Util.Weak;

namespace Gymnast.Data;

/// <summary>Something that calls subscribed handlers: held strongly, or weakly with a retainer keeping them alive.</summary>
public interface IPublisher<THandler> where THandler : Delegate
{
    /// <summary>Keeps the handler until it is unsubscribed.</summary>
    void Subscribe(THandler handler);

    /// <summary>Holds the handler weakly and has the retainer keep it, so it goes when the retainer goes.</summary>
    void Subscribe(IRetainer<THandler> retainer, THandler handler);

    /// <summary>Drops a strongly held handler.</summary>
    void UnSubscribe(THandler handler);

    /// <summary>Drops every strongly held handler bound to the object.</summary>
    void UnSubscribe(object target);
}
