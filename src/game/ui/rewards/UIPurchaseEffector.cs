namespace Tarvo.UI;

/// <summary>The layer that reveals a reward in a box. It only shows: granting is up to the screen that owns it.</summary>
public sealed class UIPurchaseEffector(
    CanvasGroup canvasGroup, UIGenericButton confirmButton, UIGenericButton doubleButton, UIBox box) : Component, ICanvasMenu
{
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly UIGenericButton _confirmButton = confirmButton;
    private readonly UIGenericButton _doubleButton = doubleButton;
    private readonly UIBox _box = box;
    private List<ItemStack> _itemStacks = [];
    private int _multiply = 1;

    public event Action? OnConfirm;

    public event Action? OnAdsBonus;

    public CanvasGroup CanvasGroup => _canvasGroup;

    /// <summary>Starts a reveal on the activated layer. <paramref name="onComplete"/> runs once all is out.</summary>
    public void SetEffect(List<ItemStack> itemStacks, int multiClaim, Action? onComplete)
    {
        this.ShowMenu();
        (_itemStacks, _multiply) = (itemStacks, multiClaim);
        _confirmButton.Owner.SetActive(false);
        _box.Owner.SetActive(true);
        _doubleButton.Owner.SetActive(false);
        _box.OpenBox(_itemStacks, () =>
        {
            ShowButtons();
            onComplete?.Invoke();
        });
    }

    public void Hide()
    {
        this.HideMenu();
        // While it fades, the second half of a double tap on confirm must not reach an offer underneath.
        _canvasGroup.BlocksRaycasts = true;
        _box.Owner.SetActive(false);
    }

    public void OnConfirmClick() => OnConfirm?.Invoke();

    public void OnMultiRewardClick() => OnAdsBonus?.Invoke();

    protected override void OnEnable()
    {
        _confirmButton.OnClick += OnConfirmClick;
        _doubleButton.OnClick += OnMultiRewardClick;
    }

    protected override void OnDisable()
    {
        _confirmButton.OnClick -= OnConfirmClick;
        _doubleButton.OnClick -= OnMultiRewardClick;
    }

    private void ShowButtons()
    {
        _confirmButton.Owner.SetActive(true);
        _doubleButton.Owner.SetActive(_multiply > 1);
        _doubleButton.SetButton(Strings.Format("x{0}", _multiply), null);
    }
}
