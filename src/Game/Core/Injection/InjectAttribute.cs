namespace Gymnast.Core.Injection;

/// <summary>Marks a property (or field) that the context fills by injection.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute
{
}
