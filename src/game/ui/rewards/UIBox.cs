/*
 * Plays a reveal in steps, each started by the end of the one before. OpenBox removes the old
 * views, closes the lid and lets the box pop up; after that Click accepts a tap and shakes it, and
 * OnBoxShakeComplete opens the lid and fans the new views out. The caller's callback travels along
 * and runs when the fan is complete.
 */
namespace Tarvo.UI;

/// <summary>The treasure box: it pops up, waits for a tap, shakes, and fans its stacks out. All of it on real time.</summary>
public sealed class UIBox(
    Transform boxContainer,
    Transform headClosed,
    Transform headOpened,
    Func<UIStoreItemStack> itemStackPrefab,
    SceneObject tapPrompt) : Component
{
    private const float POP_SECONDS = 0.5f;
    private const float SHAKE_SECONDS = 1;
    private const float POSITION_SHAKE = 1;
    private const float SCALE_SHAKE = 0.5f;
    private const int SHAKE_VIBRATO = 10;
    private const float SHAKE_RANDOMNESS = 360;
    private const float PAUSE_AFTER_SHAKE = 0.2f;
    private const float FULL_TURN = 360;
    private const float WIDEST_STEP = 60;
    private const float FAN_RADIUS = 300;
    private const float APPEAR_INTERVAL = 0.1f;
    private const float APPEAR_SECONDS = 0.2f;

    private readonly Transform _boxContainer = boxContainer;
    private readonly Transform _headClosed = headClosed;
    private readonly Transform _headOpened = headOpened;
    private readonly Func<UIStoreItemStack> _itemStackPrefab = itemStackPrefab;
    private readonly SceneObject _tapPrompt = tapPrompt;
    private readonly List<UIStoreItemStack> _itemStackObjects = [];
    /// <summary>
    /// The caller's own list and not a copy; it is read only after the shake, so it must not change
    /// before then.
    /// </summary>
    private List<ItemStack> _itemStacksToOpen = [];
    private bool _isWaitingForClick;

    private Action? OnComplete { get; set; }

    public void OpenBox(List<ItemStack> itemStacks, Action? onComplete)
    {
        _itemStackObjects.DestroyAll();
        _boxContainer.Owner.SetActive(true);
        SetLid(isOpen: false);
        _itemStacksToOpen = itemStacks;
        BoxPopup(onComplete);
    }

    public void BoxPopup(Action? onComplete)
    {
        SetWaiting(false);
        // Stops a pop or a fan still running from an earlier reveal, before the scale is set back
        // to zero.
        Tween.Kill(_boxContainer);
        _boxContainer.LocalScale = Vector3.Zero;
        _boxContainer.TweenScale(1, POP_SECONDS).WithEase(Ease.OutBack).Unscaled().OnComplete(() =>
        {
            SetWaiting(true);
            // Stored in the same step that allows the tap, so a tap does not meet the callback of
            // an earlier reveal.
            OnComplete = onComplete;
        });
    }

    public void Click()
    {
        if (!_isWaitingForClick)
            return;

        // Further taps now fail the check above, so one reveal cannot shake and open the box
        // twice.
        SetWaiting(false);
        Tween.Sequence()
            .Append(_boxContainer.ShakePosition(SHAKE_SECONDS, POSITION_SHAKE, SHAKE_VIBRATO, SHAKE_RANDOMNESS))
            .Join(_boxContainer.ShakeScale(SHAKE_SECONDS, SCALE_SHAKE, SHAKE_VIBRATO, SHAKE_RANDOMNESS))
            .AppendInterval(PAUSE_AFTER_SHAKE)
            .Unscaled()
            .OnComplete(() => OnBoxShakeComplete(OnComplete));
    }

    public void OnBoxShakeComplete(Action? onComplete)
    {
        SetLid(isOpen: true);
        var fan = Tween.Sequence();
        for (var i = 0; i < _itemStacksToOpen.Count; i++)
        {
            var view = AddView(_itemStacksToOpen[i]).Transform;
            // Starts are staggered by index: the third stack sets off at 0.2 seconds and arrives
            // at 0.4. Move and scale share the start, so a view grows as it flies.
            fan.Insert(i * APPEAR_INTERVAL, view.TweenLocalPosition(PlaceInFan(i, _itemStacksToOpen.Count), APPEAR_SECONDS));
            fan.Insert(i * APPEAR_INTERVAL, view.TweenScale(1, APPEAR_SECONDS).WithEase(Ease.OutBack));
        }

        // Tied to the box, so that a new reveal stops it.
        fan.For(_boxContainer).Unscaled().OnComplete(onComplete);
    }

    /// <summary>
    /// Spreads the stacks evenly to both sides of straight up, which is angle 0 because sine gives
    /// x and cosine y. For three, 360 / 3 is cut to the widest step of 60, giving -60, 0 and 60
    /// degrees; eight take steps of 45, from -157.5 to 157.5. The count is at least 1, as the call
    /// comes from inside the loop over the stacks.
    /// </summary>
    private static Vector3 PlaceInFan(int index, int count)
    {
        var step = MathF.Min(FULL_TURN / count, WIDEST_STEP);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(step * (index - (count - 1) / 2f)));
        return new Vector3(sin, cos, 0) * FAN_RADIUS;
    }

    private UIStoreItemStack AddView(ItemStack stack)
    {
        var view = Stage.Instantiate(_itemStackPrefab, Transform);
        view.SetItemStack(stack, isSecret: false);
        // Starts each view unseen at the centre, from where the fan carries it out.
        view.Transform.LocalPosition = view.Transform.LocalScale = Vector3.Zero;
        _itemStackObjects.Add(view);
        return view;
    }

    private void SetLid(bool isOpen)
    {
        _headClosed.Owner.SetActive(!isOpen);
        _headOpened.Owner.SetActive(isOpen);
    }

    /// <summary>
    /// Keeps flag and prompt in step, so that a tap counts just while the prompt asks for it.
    /// </summary>
    private void SetWaiting(bool isWaiting)
    {
        _isWaitingForClick = isWaiting;
        _tapPrompt.SetActive(isWaiting);
    }
}
