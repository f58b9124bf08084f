using System.Globalization;
using System.Text;

namespace Tarvo.Platform.Rendering;

/// <summary>
/// An SVG picture. Only its root element is read here: width and height in screen units, and optionally
/// data-pivot="x y" and data-slice="left top right bottom". The host draws the rest.
/// </summary>
public sealed class Sprite
{
    /// <summary>The screen units that make one world unit when a sprite is shown in the world.</summary>
    public const float UNITS_PER_WORLD_UNIT = 140;

    private Sprite(string name, string file, string fullPath) => (Name, File, FullPath) = (name, file, fullPath);

    public string Name { get; }

    /// <summary>The file's name within the content folder.</summary>
    public string File { get; }

    public string FullPath { get; }

    public Vector2 Size { get; private init; }

    public Vector2 WorldSize => Size / UNITS_PER_WORLD_UNIT;

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Pivot { get; private init; }

    /// <summary>What it covers around its pivot when it is shown in the world.</summary>
    internal Rect WorldArea => Rect.Around(Pivot, WorldSize);

    /// <summary>The borders that keep their size when an image is stretched: left and bottom, then right and top.</summary>
    internal (Vector2 Min, Vector2 Max)? Borders { get; private init; }

    public override string ToString() => Name;

    internal static Sprite Read(string name, string file, string fullPath)
    {
        var root = RootElement(file);
        if (Numbers(root, "width") is not [> 0 and var width] || Numbers(root, "height") is not [> 0 and var height])
            throw new ContentException(file, "the <svg> element needs a width and a height in plain numbers.");

        return new Sprite(name, file, fullPath)
        {
            Size = new Vector2(width, height),
            Pivot = Numbers(root, "data-pivot") switch
            {
                null => new Vector2(0.5f),
                [var x, var y] => new Vector2(x / width, 1 - y / height),
                _ => throw new ContentException(file, "data-pivot must be two numbers."),
            },
            Borders = Numbers(root, "data-slice") switch
            {
                null => null,
                [var left, var top, var right, var bottom] => (new Vector2(left, bottom), new Vector2(right, top)),
                _ => throw new ContentException(file, "data-slice must be four numbers."),
            },
        };
    }

    private static string RootElement(string file)
    {
        ReadOnlySpan<byte> text = Assets.Bytes(file);
        var start = text.IndexOf("<svg"u8);
        var length = start < 0 ? -1 : text[start..].IndexOf((byte)'>');
        return length < 0
            ? throw new ContentException(file, "there is no <svg> element.")
            : Encoding.UTF8.GetString(text.Slice(start, length)).ReplaceLineEndings(" ");
    }

    /// <summary>Null for an attribute that is absent, and empty for one that holds anything but numbers.</summary>
    private static float[]? Numbers(string element, string attribute)
    {
        if (element.Split($" {attribute}=\"") is not [_, var rest])
            return null;

        var numbers = Array.ConvertAll(
            rest.Split('"')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return Array.Exists(numbers, float.IsNaN) ? [] : numbers;
    }
}
