namespace Tarvo.Platform.Rendering;

/// <summary>A text broken into lines at spaces, at the largest size at which it fits its box.</summary>
internal sealed class TextLayout
{
    private const float SHRINK_STEP = 0.96f;
    private const float SHADOW_DROP = 0.025f;
    private const float SLACK = 1e-3f;

    private readonly List<(int Start, int End, float Width)> _lines = new(4);
    private (string Text, float FontSize, Vector2 Box) _request = ("", 0, default);

    public float FontSize { get; private set; }

    public static float WidthOf(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var character in text)
            width += Typeface.Shared.Advance(character);
        return width;
    }

    public void Fit(string text, float fontSize, Vector2 box)
    {
        if (_request == (text, fontSize, box))
            return;

        _request = (text, fontSize, box);
        FontSize = fontSize;
        while (!TryWrap(text, box / FontSize) && FontSize > 1)
            FontSize *= SHRINK_STEP;
        if (_lines.Count > 1 && float.IsFinite(box.X))
            EvenOutLines(text, box / FontSize);
    }

    /// <summary>Draws the text, centred in the height of its area, over its outline if that has a colour.</summary>
    public void Draw(DrawList list, Rect area, TextAlign align, in Matrix3x2 toScreen, Color color, Color outline)
    {
        if (outline.A > 0)
        {
            // The outline fades ahead of the letters, or fading text would turn dark where it shows through.
            var shadow = Matrix3x2.CreateTranslation(0, -SHADOW_DROP * FontSize) * toScreen;
            DrawGlyphs(list, area, align, shadow, outline with { A = outline.A * color.A * color.A }, isOutline: true);
        }

        DrawGlyphs(list, area, align, toScreen, color, isOutline: false);
    }

    /// <summary>Narrows the box as far as it goes without another line, so that the last word is not left on its own.</summary>
    private void EvenOutLines(string text, Vector2 box)
    {
        var lines = _lines.Count;
        while (box.X > 1 && TryWrap(text, box with { X = box.X * SHRINK_STEP }) && _lines.Count == lines)
            box.X *= SHRINK_STEP;
        TryWrap(text, box);
    }

    private bool TryWrap(string text, Vector2 box)
    {
        _lines.Clear();
        var fits = true;
        for (var start = 0; start < text.Length;)
        {
            var end = EndOfLine(text, start, box.X);
            _lines.Add((start, end, WidthOf(text.AsSpan(start..end))));
            fits &= _lines[^1].Width <= box.X + SLACK;
            start = end + 1;
        }

        return fits && 1 + (_lines.Count - 1) * Typeface.LINE_HEIGHT <= box.Y + SLACK;
    }

    /// <summary>A line takes its first word whatever its width, and then as many more as fit.</summary>
    private static int EndOfLine(string text, int start, float width)
    {
        var end = EndOfWord(text, start);
        while (end < text.Length && text[end] == ' ')
        {
            var withNextWord = EndOfWord(text, end + 1);
            if (WidthOf(text.AsSpan(start..withNextWord)) > width + SLACK)
                break;
            end = withNextWord;
        }

        return end;
    }

    private static int EndOfWord(string text, int start) =>
        text.AsSpan(start).IndexOfAny(' ', '\n') is >= 0 and var length ? start + length : text.Length;

    private void DrawGlyphs(DrawList list, Rect area, TextAlign align, in Matrix3x2 toScreen, Color color, bool isOutline)
    {
        var premultiplied = color.Premultiplied();
        var baseline = area.Center.Y + ((_lines.Count - 1) * Typeface.LINE_HEIGHT - Typeface.CAP_HEIGHT) / 2 * FontSize;
        foreach (var (start, end, width) in _lines)
        {
            var spare = area.Size.X - width * FontSize;
            var indent = align switch { TextAlign.Left => 0, TextAlign.Right => spare, _ => spare / 2 };
            var pen = new Vector2(area.Min.X + indent, baseline);
            foreach (var character in _request.Text.AsSpan(start..end))
            {
                if (!char.IsWhiteSpace(character))
                {
                    var (region, bounds) = list.Textures.GlyphOf(character, FontSize, isOutline);
                    var place = new Rect(pen + bounds.Min * FontSize, pen + bounds.Max * FontSize);
                    list.AddQuad(region, Rect.Unit, place, toScreen, premultiplied);
                }

                pen.X += Typeface.Shared.Advance(character) * FontSize;
            }

            baseline -= Typeface.LINE_HEIGHT * FontSize;
        }
    }
}
