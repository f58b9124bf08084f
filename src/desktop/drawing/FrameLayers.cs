namespace Tarvo.Desktop;

/// <summary>The layers of a frame that the window keeps as pictures: which batches are the backdrop and which the overlay.</summary>
internal readonly record struct FrameLayers(Range Backdrop, Range Overlay, bool IsOverlayBackdrop)
{
    /// <summary>
    /// With nothing under it, the overlay is the backdrop, as a menu's is: kept opaque and whole, over the colour around
    /// the screen. Otherwise the backdrop is the world's still part, and the overlay lies over what moves in the world.
    /// </summary>
    public static FrameLayers Of(DrawList list)
    {
        var overlay = list.OverlayBatches;
        var isOverlayBackdrop = overlay.Start.Value == 0;
        return new FrameLayers(isOverlayBackdrop ? overlay : ..list.BackdropBatches, overlay, isOverlayBackdrop);
    }
}
