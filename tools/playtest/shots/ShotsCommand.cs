namespace Tarvo.Playtest;

/// <summary>
/// Photographs every screen and every level, and fails if a text or a button on any of them is too small, or a text is cut
/// by the edge of the screen or a bar.
/// </summary>
internal static class ShotsCommand
{
    public const string USAGE = "FOLDER [--language CODE] [--height PIXELS]";

    public static int Run(Arguments arguments)
    {
        var language = arguments.Option("language") ?? "en";
        var height = arguments.Option("height", Sandbox.PICTURE_HEIGHT);
        var folder = arguments.Next("picture folder");
        arguments.End();

        using var game = new GameSandbox();
        game.Device.Language = language;
        game.Start();
        var languages = Strings.AvailableLocales.Select(locale => locale.Code).ToList();
        if (!languages.Contains(language))
            throw new UsageException($"The languages are {string.Join(", ", languages)}.");

        var (pictures, faults) = (0, 0);
        var tour = new Tour(game, Photograph);
        tour.VisitScreens();
        tour.VisitLevels();
        Console.WriteLine($"{pictures} pictures in {folder}, {faults} faults.");
        return faults == 0 ? 0 : 1;

        void Photograph(string name)
        {
            game.SavePicture(Path.Combine(folder, $"{++pictures:D3}-{name}.png"), height);
            foreach (var fault in Legibility.Faults())
            {
                Console.Error.WriteLine($"{name}: {fault}");
                faults++;
            }
        }
    }
}
