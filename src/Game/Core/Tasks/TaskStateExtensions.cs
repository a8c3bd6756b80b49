/*
 * Paused still counts as running, while Ready is neither running nor done.
 */
namespace Gymnast.Core;

public static class TaskStateExtensions
{
    public static bool IsRunning(this TaskState state) => state is TaskState.Started or TaskState.Paused;
    public static bool IsDone(this TaskState state) => state == TaskState.Done;
}
