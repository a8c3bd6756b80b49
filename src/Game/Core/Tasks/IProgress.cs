namespace Gymnast.Core;

/// <summary>Something that can estimate how far it has come.</summary>
public interface IProgress
{
    float Progress { get; }
}
