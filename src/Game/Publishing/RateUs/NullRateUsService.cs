namespace Gymnast.Publishing;

/// <summary>Stand-in IRateUsService bound by the application context; the publishing services gives it its behaviour.</summary>
public class NullRateUsService : IRateUsService
{
}
