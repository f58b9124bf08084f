namespace Tarvo.Tests;

/// <summary>Cases of a test that opens a window with no display, skipped where none can be opened.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OffscreenWindow.WhyNot;
}
