using Gymnast.Tools.FlagPainter;

// FlagPainter <flag descriptions file> <output folder>   writes one 120 x 80 PNG per described country, named by its lower-case code
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: FlagPainter <flags.txt> <output folder>");
    return 2;
}
try
{
    int count = FlagSheet.PaintAll(File.ReadAllLines(args[0]), args[1]);
    Console.WriteLine($"FlagPainter: {count} flags painted into {args[1]}");
    return 0;
}
catch (FormatException e)
{
    Console.Error.WriteLine("FlagPainter: " + e.Message);
    return 1;
}
