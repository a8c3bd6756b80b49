using Gymnast.Data;

namespace Gymnast.Core;

/// <summary>Access to configurations by id.</summary>
public interface IConfigurationService : IService
{
    DataElement GetConfiguration(string id);
}
