/*
 * Contract for adding breadcrumb texts singly and clearing them all together.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's crash tool.</summary>
public interface IHarbexCrashTool : IHarbexService
{
    void AddBreadCrumb(string crumb);
    void ClearAllBreradCrumbs();
    object? GetImplementation();
}
