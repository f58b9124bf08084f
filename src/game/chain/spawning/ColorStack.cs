/*
 * Generates a chain's colour sequence by alternating two phases over one stack. While pushing,
 * GetColor lays down colours that differ from the one on top; once the stack reaches its capacity,
 * it pops them in reverse until none are left, then draws a new capacity. With capacity 3 and no
 * repeats this gives A B C C B A.
 */
namespace Tarvo.Chain;

/// <summary>
/// Lays down a few changing colours and gives them back in reverse, so that a chain is made of mirrored runs:
/// clearing the middle of one brings its two halves together.
/// </summary>
public sealed class ColorStack
{
    private readonly Stack<BallColor> _stack = new();
    private readonly IReadOnlyList<BallColor> _colors;
    private readonly DifficultySO _difficulty;
    private readonly float _repeatRate;
    private int _repeatCapacity;
    private StackState _stackState;

    public ColorStack(IReadOnlyList<BallColor> colors, DifficultySO difficulty)
    {
        if (colors.Count == 0)
            throw new ArgumentException("A chain needs at least one colour.", nameof(colors));

        _colors = colors;
        _difficulty = difficulty;
        _repeatRate = difficulty.StackRepeatRate;
        _repeatCapacity = GetRepeatCapacity();
    }

    public enum StackState
    {
        Push,
        Pop,
    }

    /// <summary>
    /// At least 1, so a pop phase never starts on an empty stack.
    /// </summary>
    public int GetRepeatCapacity() => Math.Max(1, Chance.Round(_difficulty.StackDepth));

    public BallColor GetColor()
    {
        // The phase changes before the draw, so Peek and Pop below find at least one colour.
        if (_stackState == StackState.Push && _stack.Count >= _repeatCapacity)
            _stackState = StackState.Pop;
        else if (_stackState == StackState.Pop && _stack.Count == 0)
            (_stackState, _repeatCapacity) = (StackState.Push, GetRepeatCapacity());

        return _stackState switch
        {
            StackState.Push => LayDown(),
            StackState.Pop => Chance.Of(_repeatRate) ? _stack.Peek() : _stack.Pop(),
            _ => throw new NotImplementedException($"The colour stack has no state {_stackState}."),
        };
    }

    private BallColor LayDown()
    {
        // A repeat returns the top without pushing it, so runs grow longer without using up
        // capacity.
        if (_stack.TryPeek(out var top) && Rng.Value <= _repeatRate)
            return top;

        _stack.Push(_stack.Count == 0 ? PickAny() : PickOtherThan(top));
        return _stack.Peek();
    }

    private BallColor PickAny() => _colors[Math.Min((int)(Rng.Value * _colors.Count), _colors.Count - 1)];

    /// <summary>With no other colour to choose from, the same again.</summary>
    private BallColor PickOtherThan(BallColor top)
    {
        var others = 0;
        for (var i = 0; i < _colors.Count; i++)
            others += _colors[i] == top ? 0 : 1;

        var (draw, sum, picked) = (Rng.Value, 0f, top);
        for (var i = 0; i < _colors.Count; i++)
        {
            if (_colors[i] == top)
                continue;

            // Set before the test, so the last candidate wins if rounding leaves the sum below the
            // draw. With three others, a draw of 0.5 passes 0.33 and stops at 0.67, the second.
            picked = _colors[i];
            sum += 1f / others;
            if (draw <= sum)
                break;
        }

        return picked;
    }
}
