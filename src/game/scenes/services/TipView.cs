namespace Tarvo.Scenes;

/// <summary>Shows a tip's text and, where there is room for them, its title and its illustration.</summary>
public sealed class TipView(LocalizedLabel text, LocalizedLabel? title = null, RectTransform? frame = null) : Component
{
    // A picture is drawn at its own size, and blurs when it is shown much larger.
    private const float LARGEST_SCALE = 1.6f;

    private RectTransform? _illustration;

    public void Show(Tip tip)
    {
        text.Reference = tip.Text;
        title?.Reference = tip.Title;
        if (frame is null)
            return;

        _illustration?.Owner.DestroyNow();
        _illustration = Illustrate(frame, tip.Figures);
    }

    private static RectTransform Illustrate(RectTransform frame, IReadOnlyList<IReadOnlyList<string>> figures)
    {
        var row = frame.Box("Illustration");
        var cell = new Vector2(frame.Size.X / figures.Count, frame.Size.Y);
        if (figures.Count > 1)
            cell = new Vector2(MathF.Min(cell.X, cell.Y));

        for (var i = 0; i < figures.Count; i++)
        {
            var room = cell / figures[i].Select(art => Assets.Sprite(art).Size).Aggregate(Vector2.Max);
            foreach (var art in figures[i])
            {
                var size = Assets.Sprite(art).Size * MathF.Min(LARGEST_SCALE, MathF.Min(room.X, room.Y));
                row.Plate(art, size.X, size.Y).At((i - (figures.Count - 1) / 2f) * cell.X, 0);
            }
        }

        return row;
    }
}
