namespace Tarvo.Tests;

/// <summary>A test that opens a window with no display, skipped where none can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OffscreenWindow.WhyNot;
}
