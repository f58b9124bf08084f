namespace Tarvo.Desktop;

/// <summary>The layers of a frame that the window keeps as pictures: which batches are the backdrop and which the overlay.</summary>
internal readonly record struct FrameLayers(Range Backdrop, Range Overlay, bool IsOverlayBackdrop)
{
    /// <summary>
    /// With nothing moving under it, the overlay is part of the backdrop, kept with it as one opaque picture: on a menu,
    /// where there is no world, and while the game's clock stands still, as under a tutorial's step. Otherwise the
    /// backdrop is the world's still part, and the overlay lies over what moves in the world.
    /// </summary>
    public static FrameLayers Of(DrawList list)
    {
        var overlay = list.OverlayBatches;
        var isOverlayBackdrop = overlay.Start.Value == list.BackdropBatches;
        return new FrameLayers(isOverlayBackdrop ? ..overlay.End : ..list.BackdropBatches, overlay, isOverlayBackdrop);
    }
}
