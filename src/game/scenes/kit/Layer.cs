namespace Tarvo.Scenes;

/// <summary>
/// The parts of a full-screen layer: its group, the backdrop that blocks what lies under it, and the content,
/// which for a modal is its panel. The screen's own component goes on <see cref="Root"/>.
/// </summary>
public sealed record Layer(SceneObject Root, CanvasGroup Group, Image Backdrop, RectTransform Content);
