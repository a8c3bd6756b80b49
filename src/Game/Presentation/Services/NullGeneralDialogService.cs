/*
 * Fulfils the dialog service contract without any dialogs: its initializer merely wraps the null
 * action.
 */
using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Do-nothing dialogs.</summary>
public sealed class NullGeneralDialogService : IGeneralDialogService
{
    public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
}
