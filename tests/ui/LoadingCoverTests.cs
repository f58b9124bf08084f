using Tarvo.Desktop;

namespace Tarvo.Tests;

public sealed class LoadingCoverTests
{
    private const int FRAMES_OF_PICTURES = 12;
    private const int FRAME_LIMIT = 600;

    // The first step of a fade from the whole cover: one frame's share of the default ease.
    private const float ONE_FRAME_IN = (1 - (float)Sandbox.FRAME) * (1 - (float)Sandbox.FRAME);

    [Fact]
    public void The_start_cover_fades_once_the_menu_is_drawn_while_pictures_ahead_of_need_are_still_made()
    {
        using var game = new GameSandbox();
        game.Boot();
        var pictures = new FirstShowing { HasPicturesToMake = true };
        var list = new DrawList(pictures);
        var frames = new List<(float Alpha, bool IsMakingPictures)>();
        var waitsForTheMenuAt = new List<int>();
        for (var frame = 0; Stage.Find<Initializer>() is not null && frame < FRAME_LIMIT; frame++)
        {
            // A hitch in the middle of the fade.
            var fading = frames.FindIndex(drawn => drawn.Alpha < 1);
            game.Step(fading >= 0 && frame == fading + 30 ? 0.05 : Sandbox.FRAME);
            var alpha = CoverAlpha();
            if (Screen.IsWaitingForWhatItShows)
                waitsForTheMenuAt.Add(frame);
            pictures.BeginFrame();
            game.Engine.Draw(list);
            frames.Add((alpha, pictures.IsMakingPictures));
        }

        // The menu's pictures are made under the whole cover, and the fade begins in the frame after the one that drew
        // them all without making any: none is made in a frame of the fade.
        var firstFaded = frames.FindIndex(frame => frame.Alpha < 1);
        Assert.InRange(frames.FindLastIndex(frame => frame.IsMakingPictures), 0, firstFaded - 2);
        // While it waits for the menu, what the menu does not show can wait too: until the frame that starts the fade.
        Assert.Equal(firstFaded - 2, waitsForTheMenuAt[^1]);
        Assert.Equal(Enumerable.Range(waitsForTheMenuAt[0], waitsForTheMenuAt.Count), waitsForTheMenuAt);
        Assert.All(frames[..firstFaded], frame => Assert.Equal(1, frame.Alpha));
        Assert.Equal(ONE_FRAME_IN, frames[firstFaded].Alpha, 0.001);
        Assert.Contains(game.Logged, line => line.Message.EndsWith("at most 50 ms apart.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_comes_out_from_behind_its_cover_only_once_every_picture_is_made()
    {
        using var game = GameSandbox.Started();
        game.SkipTutorials();
        game.RequestLevel(1);
        var pictures = new FirstShowing();
        var list = new DrawList(pictures);
        var alphas = new List<float>();
        int? builtAt = null;
        for (var frame = 0; !GameManager.Instance.HasPlayControl && frame < FRAME_LIMIT; frame++)
        {
            game.Step();
            builtAt ??= game.Data.RunData.CurrentLevel is null ? null : frame;
            pictures.HasPicturesToMake = frame < builtAt + FRAMES_OF_PICTURES;
            alphas.Add(CoverAlpha());
            // Play needs every picture, so none may wait.
            Assert.False(Screen.IsWaitingForWhatItShows);
            pictures.BeginFrame();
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
        var pictures = new FirstShowing { HasPicturesToMake = true };
        var list = new DrawList(pictures);
        for (var frame = 0; frame < FRAMES_OF_PICTURES; frame++)
        {
            game.Step();
            pictures.BeginFrame(isMaking: true);
            game.Engine.Draw(list);
        }

        Assert.Equal(1, CoverAlpha());
        game.RunUntil(() => Stage.Find<Initializer>() is null, limit: 2);
    }

    [WindowFact]
    public void In_a_window_the_start_cover_fades_once_the_menu_is_drawn_and_no_frame_of_the_fade_makes_a_picture()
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

    /// <summary>
    /// Stands in for a window's pictures: a frame makes each picture and character that it is the first to show, and the
    /// threads have pictures in hand for as long as a test says.
    /// </summary>
    private sealed class FirstShowing : ITextureSource
    {
        private readonly FlatTextures _flat = new();
        private readonly HashSet<object> _shown = [];

        public bool IsMakingPictures { get; private set; }

        public bool HasPicturesToMake { get; set; }

        /// <param name="isMaking">Whether the frame makes pictures whatever it shows, as a window that is drawn anew.</param>
        public void BeginFrame(bool isMaking = false) => IsMakingPictures = isMaking;

        public TextureRegion RegionOf(Sprite sprite, float scale)
        {
            IsMakingPictures |= _shown.Add(sprite);
            return _flat.RegionOf(sprite, scale);
        }

        public Glyph GlyphOf(char character, float fontSize, bool isOutline)
        {
            IsMakingPictures |= _shown.Add((character, fontSize, isOutline));
            return _flat.GlyphOf(character, fontSize, isOutline);
        }
    }
}
