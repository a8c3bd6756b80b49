/*
 * Registers with the base class as a proxy of one Java interface, so a permission answer arrives
 * in Invoke by method name and goes on to the wrapper, which parses it and raises its event.
 */
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>The Java permission class's delegate: it hands the permission answer to its wrapper.</summary>
public sealed class NoHARBEXAndroidPermissionsWrapperDelegate : JavaProxy
{
    public const string JavaInterfaceName = "com.orvane.harbex.core.utils.permissions.AndroidPermissionsWrapperDelegate";

    private readonly NoHARBEXAndroidPermissionsWrapper _wrapper;

    public NoHARBEXAndroidPermissionsWrapperDelegate(NoHARBEXAndroidPermissionsWrapper wrapper) : base(JavaInterfaceName) => _wrapper = wrapper;

    public override object? Invoke(string method, object?[] args)
    {
        // A missing or non-string argument becomes null, which the wrapper reads as no pairs, so
        // subscribers are still called, with empty lists.
        if (method == "onRequestPermissionsResult") _wrapper.OnRequestPermissionsResult(args.Length > 0 ? args[0] as string : null);
        return null;
    }
}
