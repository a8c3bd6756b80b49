/*
 * Lets an engine operation be read as IProgress; the value is fetched from the operation on each
 * access and not cached, so it follows the operation.
 */
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Progress adaptors.</summary>
public static class Progress
{
    public static IProgress FromAsyncOperation(AsyncOperation operation) => new AsyncOperationProgress(operation);

    /// <summary>The progress of an engine asynchronous operation.</summary>
    public sealed class AsyncOperationProgress : IProgress
    {
        private readonly AsyncOperation _operation;

        public AsyncOperationProgress(AsyncOperation operation) => _operation = operation;

        public float Progress => _operation.Progress;
    }
}
