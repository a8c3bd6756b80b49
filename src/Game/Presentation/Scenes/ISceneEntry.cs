namespace Gymnast.Presentation;

/// <summary>Work a scene waits for before it starts, such as preloading.</summary>
public interface ISceneEntry
{
    bool Done { get; }
}
