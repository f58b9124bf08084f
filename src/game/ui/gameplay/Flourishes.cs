namespace Tarvo.UI;

/// <summary>The small motions that the widgets of a level share, on game time.</summary>
internal static class Flourishes
{
    private const float DROP_HEIGHT = 10;
    private const float DROP_SECONDS = 0.2f;
    private const float DROP_OVERSHOOT = 3;
    private const float LANDING_SECONDS = 0.05f;
    private const float POP_START_SCALE = 0.1f;
    private const float POP_SECONDS = 1;

    /// <summary>Lifts a count and lets it fall back. What is appended happens once it has landed.</summary>
    public static Sequence Drop(RectTransform count)
    {
        count.AnchoredPosition = new Vector2(0, DROP_HEIGHT);
        return Tween.Sequence()
            .Append(count.TweenAnchoredPosition(Vector2.Zero, DROP_SECONDS).WithEase(Ease.InOutBack, DROP_OVERSHOOT))
            .AppendInterval(LANDING_SECONDS);
    }

    /// <summary>Shows a mark, growing from a dot.</summary>
    public static Tween Pop(Transform mark)
    {
        ShowAsDot(mark);
        return Grow(mark);
    }

    public static void ShowAsDot(Transform mark)
    {
        mark.Owner.SetActive(true);
        mark.LocalScale = new Vector3(POP_START_SCALE);
    }

    public static Tween Grow(Transform mark) => mark.TweenScale(1, POP_SECONDS).WithEase(Ease.OutBack);
}
