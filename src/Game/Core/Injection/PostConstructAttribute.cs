namespace Gymnast.Core.Injection;

/// <summary>Marks a method run once after an object has been made and injected.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PostConstructAttribute : Attribute
{
}
