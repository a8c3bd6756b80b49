using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Something with a transform that others parent objects under.</summary>
public interface ITransform
{
    Transform Transform { get; }
}
