namespace Tarvo.Sounds;

/// <summary>Writes every sound of the game into the folder named on the command line.</summary>
internal static class Program
{
    // All files share one peak, so that one playback volume bounds any mix of them.
    private const double Peak = 0.9;

    private static int Main(string[] args)
    {
        if (args is not [var folder])
        {
            Console.Error.WriteLine("Usage: dotnet run --project tools/sounds -c Release -- content/sounds");
            return 1;
        }

        Directory.CreateDirectory(folder);
        foreach (var (name, clip) in Cues.All().Append(("main-menu", MenuMusic.Compose())))
        {
            WavFile.Write(Path.Combine(folder, name + ".wav"), clip.Normalise(Peak));
            Console.WriteLine($"{name,-12} {clip.Seconds,6:0.00} s");
        }

        return 0;
    }
}
