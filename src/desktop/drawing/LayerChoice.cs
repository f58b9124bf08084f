namespace Tarvo.Desktop;

/// <summary>How a kept layer is shown in one frame.</summary>
internal enum LayerChoice
{
    /// <summary>The layer has no triangles.</summary>
    Nothing,

    /// <summary>Its triangles changed: they are drawn as they are.</summary>
    Draw,

    /// <summary>They stayed the same: the picture is drawn from them, and shown.</summary>
    KeepAnew,

    /// <summary>The picture already holds them: it is shown, moved by <see cref="LayerMemory.Move"/>.</summary>
    Show,
}
