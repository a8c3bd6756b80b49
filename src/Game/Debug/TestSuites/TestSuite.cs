namespace Gymnast.Debugging;

/// <summary>Stand-in bound by the application context; the debug tools gives it its behaviour.</summary>
public class TestSuite
{
}
