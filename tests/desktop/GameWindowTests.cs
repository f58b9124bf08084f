using Tarvo.Desktop;

namespace Tarvo.Tests;

public sealed class GameWindowTests
{
    [WindowFact]
    public void A_frame_shown_again_is_handed_over_as_it_was_and_leaves_the_next_frame_as_it_would_have_been()
    {
        using var window = GameWindow.OpenOffscreen(480);
        using var game = GameSandbox.InLevel();
        var backdropKeptAt = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            game.Step();
            window.Present(game.Engine);
            var (kept, drawn) = (window.KeptAreas.ToList(), window.DrawnBatches.ToList());
            if (kept.Count > 0)
                backdropKeptAt.Add(frame);

            window.PresentAgain();

            Assert.Equal(kept, window.KeptAreas);
            Assert.Equal(drawn, window.DrawnBatches);
        }

        // The level's first frame is drawn; the second, the same, is the first shown from the kept picture.
        Assert.Equal(1, backdropKeptAt[0]);
    }
}
