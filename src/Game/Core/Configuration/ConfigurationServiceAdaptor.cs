using Gymnast.Data;

namespace Gymnast.Core;

/// <summary>The application's initial configuration service: reads through <see cref="GameApplication.GetConfiguration"/>.</summary>
public sealed class ConfigurationServiceAdaptor : IConfigurationService
{
    public DataElement GetConfiguration(string id) => GameApplication.GetConfiguration(id);

    public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
}
