namespace Gymnast.Presentation;

/// <summary>Work a scene runs when it closes.</summary>
public interface ISceneExit
{
    System.Collections.IEnumerator Exit();
}
