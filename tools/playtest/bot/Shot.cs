namespace Tarvo.Playtest;

/// <summary>A shot in mind: which of the two balls, from where, and along which ray of the <see cref="Fan"/>.</summary>
internal readonly record struct Shot(Ball Ball, Vector2 Stand, int Ray, float Worth);
