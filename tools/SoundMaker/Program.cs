using Gymnast.Tools.SoundMaker;

// SoundMaker <authored sounds folder> <output sounds folder>
//   writes every sound of the catalogue as a WAV below the output folder, except those an artist has placed at the
//   same path below the authored folder (copied there by the build, they win)
try
{
    if (args.Length != 2)
    {
        Console.Error.WriteLine("usage: SoundMaker <authored sounds folder> <output sounds folder>");
        return 2;
    }
    int written = SoundCatalogue.WriteAll(args[0], args[1]);
    Console.WriteLine($"SoundMaker: {written} sounds in {args[1]}");
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
{
    Console.Error.WriteLine("SoundMaker: " + e.Message);
    return 1;
}
