namespace Gymnast.Core;

/// <summary>A provider of one or more service interfaces; it stays dormant until its initialisation task is run.</summary>
public interface IService
{
    ITask GetInitializer(IServiceResolver resolver);
}
