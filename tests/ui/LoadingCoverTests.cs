using Tarvo.Desktop;

namespace Tarvo.Tests;

public sealed class LoadingCoverTests
{
    private const int FRAMES_OF_PICTURES = 12;

    // The first step of a fade from the whole cover: one frame's share of the default ease.
    private const float ONE_FRAME_IN = (1 - (float)Sandbox.FRAME) * (1 - (float)Sandbox.FRAME);

    [Fact]
    public void The_start_cover_stays_whole_while_pictures_are_made_then_fades_from_the_next_frame_and_logs_its_longest_gap()
    {
        using var game = new GameSandbox();
        game.Boot();
        var pictures = new StillMaking();
        var list = new DrawList(pictures);
        var alphas = new List<float>();
        for (var frame = 0; Stage.Find<Initializer>() is not null; frame++)
        {
            pictures.IsMakingPictures = frame < FRAMES_OF_PICTURES;
            // A hitch in the middle of the fade.
            game.Step(frame == FRAMES_OF_PICTURES + 30 ? 0.05 : Sandbox.FRAME);
            alphas.Add(CoverAlpha());
            game.Engine.Draw(list);
        }

        // Drawn with every picture in the frame after the last one that made some; the fade begins in the frame after that.
        Assert.All(alphas[..(FRAMES_OF_PICTURES + 2)], alpha => Assert.Equal(1, alpha));
        Assert.Equal(ONE_FRAME_IN, alphas[FRAMES_OF_PICTURES + 2], 0.001);
        Assert.Contains(game.Logged, line => line.Message.EndsWith("at most 50 ms apart.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_comes_out_from_behind_its_cover_once_its_pictures_are_made()
    {
        using var game = GameSandbox.Started();
        game.SkipTutorials();
        game.RequestLevel(1);
        var pictures = new StillMaking();
        var list = new DrawList(pictures);
        var alphas = new List<float>();
        int? builtAt = null;
        for (var frame = 0; !GameManager.Instance.HasPlayControl; frame++)
        {
            game.Step();
            builtAt ??= game.Data.RunData.CurrentLevel is null ? null : frame;
            pictures.IsMakingPictures = frame < builtAt + FRAMES_OF_PICTURES;
            alphas.Add(CoverAlpha());
            game.Engine.Draw(list);
        }

        var built = builtAt!.Value;
        Assert.All(alphas[built..(built + FRAMES_OF_PICTURES + 2)], alpha => Assert.Equal(1, alpha));
        Assert.Equal(ONE_FRAME_IN, alphas[built + FRAMES_OF_PICTURES + 2], 0.001);
    }

    [Fact]
    public void A_host_that_stops_drawing_while_it_makes_pictures_does_not_hold_the_cover_for_ever()
    {
        using var game = new GameSandbox();
        game.Boot();
        var list = new DrawList(new StillMaking { IsMakingPictures = true });
        for (var frame = 0; frame < FRAMES_OF_PICTURES; frame++)
        {
            game.Step();
            game.Engine.Draw(list);
        }

        Assert.Equal(1, CoverAlpha());
        game.RunUntil(() => Stage.Find<Initializer>() is null, limit: 2);
    }

    [WindowFact]
    public void In_a_window_the_start_cover_fades_once_every_picture_is_made_and_no_picture_is_made_while_it_fades()
    {
        using var window = GameWindow.OpenOffscreen(480);
        using var game = new GameSandbox();
        game.Boot();
        var frames = new List<(float Alpha, bool IsMakingPictures)>();
        while (Stage.Find<Initializer>() is not null)
        {
            game.Step();
            var alpha = CoverAlpha();
            window.Present(game.Engine);
            frames.Add((alpha, Screen.IsMakingPictures));
        }

        var lastMaking = frames.FindLastIndex(frame => frame.IsMakingPictures);
        var firstFaded = frames.FindIndex(frame => frame.Alpha < 1);
        Assert.InRange(lastMaking, 0, firstFaded - 2);
        Assert.Equal(ONE_FRAME_IN, frames[firstFaded].Alpha, 0.001);
        Assert.DoesNotContain(frames[firstFaded..], frame => frame.IsMakingPictures);
    }

    // Once the boot scene has gone, so has its cover.
    private static float CoverAlpha() => Stage.Find<UILoadingScreen>()?.Get<CanvasGroup>().Alpha ?? 0;

    /// <summary>Stands in for a window that is still making pictures for as long as a test says.</summary>
    private sealed class StillMaking : ITextureSource
    {
        private readonly FlatTextures _flat = new();

        public bool IsMakingPictures { get; set; }

        public TextureRegion RegionOf(Sprite sprite, float scale) => _flat.RegionOf(sprite, scale);

        public Glyph GlyphOf(char character, float fontSize, bool isOutline) => _flat.GlyphOf(character, fontSize, isOutline);
    }
}
