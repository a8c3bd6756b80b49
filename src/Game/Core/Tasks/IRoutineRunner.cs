using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>The routine host that contexts inject.</summary>
public interface IRoutineRunner
{
    Routine StartCoroutine(IEnumerator routine);
    void StopCoroutine(Routine routine);
}
