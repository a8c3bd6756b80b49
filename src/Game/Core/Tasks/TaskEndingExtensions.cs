/*
 * Only Done counts as success; Cancelled, Timeout and Exception do not.
 */
namespace Gymnast.Core;

public static class TaskEndingExtensions
{
    public static bool IsOk(this TaskEnding ending) => ending == TaskEnding.Done;
}
