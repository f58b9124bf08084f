namespace Tarvo.Playtest;

/// <summary>A shot that the bot has in mind: which of its two balls, from where, and along which ray of the <see cref="Fan"/>.</summary>
internal readonly record struct Shot(Ball Ball, Vector2 Stand, int Ray, float Worth);
