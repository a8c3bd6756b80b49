namespace Gymnast.Util.Text;

/// <summary>Statistics over lists of doubles.</summary>
public static class DoubleExtensions
{
    /// <summary>The population standard deviation (dividing by the count); 0 for an empty list.</summary>
    public static double StandardDeviation(this IList<double> values)
    {
        if (values.Count == 0) return 0;
        double sum = 0;
        foreach (var v in values) sum += v;
        double avg = sum / values.Count;
        double squares = 0;
        foreach (var v in values) squares += (v - avg) * (v - avg);
        return Math.Sqrt(squares / values.Count);
    }
}
