using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>A host of frame-stepped routines that can also chain running routines and wait on tasks.</summary>
public interface ICoroutineFactory
{
    Routine StartCoroutine(Func<IEnumerator> routineFactory);
    Routine StartCoroutine(IEnumerableAction action);
    Routine Concat(Routine first, Routine second);
    Routine StartWait(ITask task);
    Routine StartWait(ITask task, float timeout);
    Routine Wait(ITask task);
    Routine Wait(ITask task, float timeout);
}
