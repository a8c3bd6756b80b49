using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Turns work into frame-stepped routines and named actions, and composes routines in sequence and in parallel.</summary>
public static class EnumerableAction
{
    private const int Unbounded = int.MaxValue;
    private static readonly Action s_nullAction = new(NullAction, 1, "NullAction");

    /// <summary>The shared action whose routine ends at once.</summary>
    public static IEnumerableAction Null => s_nullAction;

    /// <summary>A routine that ends at its first step.</summary>
    public static IEnumerator NullAction()
    {
        yield break;
    }

    /// <summary>A routine whose first step runs the action and ends.</summary>
    public static IEnumerator WrapAction(System.Action action)
    {
        action();
        yield break;
    }

    public static IEnumerableAction Create(System.Action action) => new Action(() => WrapAction(action), Unbounded, "");

    public static IEnumerableAction Create(Func<IEnumerator> factory) => new Action(factory, Unbounded, "");

    public static IEnumerableAction Create(Func<IEnumerator> factory, int estimatedIterations, string name)
        => new Action(factory, estimatedIterations, name);

    public static IEnumerableAction Create(Func<bool> predicate) => new Action(() => WaitForPredicate(predicate, -1), Unbounded, "");

    public static IEnumerableAction<T> Create<T>(Func<IEnumerator> factory, Func<T> resultGetter)
        => new Action<T>(factory, resultGetter, Unbounded, "");

    public static IEnumerableAction<T> Create<T>(Func<IEnumerator> factory, Func<T> resultGetter, int estimatedIterations)
        => new Action<T>(factory, resultGetter, estimatedIterations, "<unkonwn>");

    public static IEnumerableAction<T> Create<T>(Func<IEnumerator> factory, Func<T> resultGetter, int estimatedIterations, string name)
        => new Action<T>(factory, resultGetter, estimatedIterations, name);

    /// <summary>Runs one action per step, the first inside the first step; ends in the step after the last.</summary>
    public static IEnumerator FromActions(IEnumerable<System.Action> actions)
    {
        foreach (var action in actions)
        {
            action();
            yield return null;
        }
    }

    /// <summary>The members one after another, with no frame between two members.</summary>
    public static Func<IEnumerator> Serialize(IEnumerable<Func<IEnumerator>> members) => () => Sequence(members);

    public static IEnumerableAction Serialize(IEnumerable<IEnumerableAction> members)
        => Create(() => Sequence(members.Select(static m => (Func<IEnumerator>)(() => m.Run()))));

    public static Func<IEnumerator> Concat(Func<IEnumerator> first, Func<IEnumerator> second) => () => Sequence(new[] { first, second });

    public static IEnumerableAction Concat(IEnumerableAction first, IEnumerableAction second)
        => Create(() => Sequence(new Func<IEnumerator>[] { () => first.Run(), () => second.Run() }));

    /// <summary>All members at once, each stepped once per frame whatever it yields.</summary>
    public static Func<IEnumerator> Parallelize(IEnumerable<Func<IEnumerator>> members) => () => Parallel(members);

    public static Func<IEnumerator> ParallelizeExpanded(IEnumerable<Func<IEnumerator>> members) => () => Parallel(members);

    /// <summary>Waits until the predicate holds, or until the time-out (when 0 or more) has passed in game time.</summary>
    internal static IEnumerator WaitForPredicate(Func<bool> predicate, float timeout)
    {
        float start = Time.Now;
        while (true)
        {
            if (timeout >= 0 && Time.Now - start > timeout) yield break;
            if (predicate()) yield break;
            yield return null;
        }
    }

    private static IEnumerator Sequence(IEnumerable<Func<IEnumerator>> members)
    {
        foreach (var member in members)
        {
            var routine = member();
            while (routine.MoveNext()) yield return routine.Current;
        }
    }

    private static IEnumerator Parallel(IEnumerable<Func<IEnumerator>> members)
    {
        var routines = members.Select(static m => m()).ToList();
        do
        {
            routines.RemoveAll(static r => !r.MoveNext());
            yield return null;
        }
        while (routines.Count > 0);
    }

    /// <summary>A routine factory with a result getter, an estimate of its steps and a name.</summary>
    public class Action<T> : IEnumerableAction<T>
    {
        private readonly Func<IEnumerator> _actionFactory;
        private readonly Func<T> _resultGetter;
        private readonly int _estimatedIterations;
        private readonly string _name;

        public Action(Func<IEnumerator> actionFactory, Func<T> resultGetter, int estimatedIterations, string name)
        {
            _actionFactory = actionFactory;
            _resultGetter = resultGetter;
            _estimatedIterations = estimatedIterations;
            _name = name;
        }

        public virtual event System.Action<T> ResultSet = static _ => { };

        public virtual IEnumerator Run(System.Action<T> handler)
        {
            ResultSet += handler;
            return Run();
        }

        public virtual IEnumerator Run() => new Enumerator(_actionFactory(), _resultGetter, r => ResultSet(r));

        /// <summary>Iteration over the estimate, unclamped; an estimate of 0 reads as finished.</summary>
        public virtual float EstimateProgress(int iteration)
            => _estimatedIterations == 0 ? 1f : (float)iteration / _estimatedIterations;

        public virtual string Name => _name;

        public override string ToString() => _name;

        /// <summary>Steps the inner routine; when it ends, takes the result and hands it to the action's event.</summary>
        public sealed class Enumerator : IEnumerator
        {
            private readonly IEnumerator _inner;
            private readonly Func<T> _resultGetter;
            private readonly System.Action<T> _resultHandler;

            internal Enumerator(IEnumerator inner, Func<T> resultGetter, System.Action<T> resultHandler)
            {
                _inner = inner;
                _resultGetter = resultGetter;
                _resultHandler = resultHandler;
            }

            public T? Result { get; private set; }

            public object? Current => _inner.Current;

            public bool MoveNext()
            {
                if (_inner.MoveNext()) return true;
                Result = _resultGetter();
                _resultHandler(Result);
                return false;
            }

            public void Reset() => throw new NotSupportedException("a routine runs once");
        }
    }

    /// <summary>An action without a result.</summary>
    public sealed class Action : Action<object?>, IEnumerableAction
    {
        public Action(Func<IEnumerator> actionFactory, int estimatedIterations, string name)
            : base(actionFactory, static () => null, estimatedIterations, name) { }
    }
}
