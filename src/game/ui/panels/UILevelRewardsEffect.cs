/*
 * Rebuilds the row on each call and chains the pulses into one sequence, whose end reports back
 * through onComplete.
 */
namespace Tarvo.UI;

/// <summary>The row of a won level's rewards, which pulse in turn.</summary>
public sealed class UILevelRewardsEffect(Transform rewardsContainer, Func<UIStoreItemStack> itemPrefab) : Component
{
    private const float PULSE_SCALE = 1.5f;
    private const float HALF_PULSE_SECONDS = 0.1f;
    private const float GAP_SECONDS = 0.1f;

    private readonly Transform _rewardsContainer = rewardsContainer;
    private readonly Func<UIStoreItemStack> _itemPrefab = itemPrefab;
    private readonly List<UIStoreItemStack> _itemStackInstances = [];

    public void SetRewards(IEnumerable<ItemStack> itemStacks, bool isSecret, Action? onComplete)
    {
        // Views of an earlier call would otherwise stay in the row beside the new ones.
        _itemStackInstances.DestroyAll();
        var sequence = Tween.Sequence();
        foreach (var stack in itemStacks)
        {
            var view = Stage.Instantiate(_itemPrefab, _rewardsContainer);
            view.SetItemStack(stack, isSecret);
            _itemStackInstances.Add(view);
            // Two loops with yoyo go up to 1.5 and back in 0.2 seconds. With the gap a stack takes
            // 0.3, so three stacks finish after 0.9 seconds.
            sequence.Append(view.Transform.TweenScale(PULSE_SCALE, HALF_PULSE_SECONDS).Loop(2, yoyo: true));
            sequence.AppendInterval(GAP_SECONDS);
        }

        sequence.OnComplete(onComplete);
    }
}
