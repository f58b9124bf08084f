namespace Tarvo.State;

/// <summary>A kind of thing that can be owned. Each kind stands for one counter of the inventory.</summary>
public class ItemSO(InventorySO inventory, ItemDetails details)
{
    protected readonly InventorySO _inventory = inventory;
    protected readonly bool _isUnique = details.IsUnique;
    private readonly LocalizedString _name = details.Name;
    private readonly LocalizedString _description = details.Description;
    private readonly Sprite _sprite = details.Sprite;

    /// <summary>Raised after every grant and every loss, also one that changes nothing.</summary>
    public event Action? AmountChangedEvent;

    /// <summary>The item can be owned at most once.</summary>
    public bool IsUnique => _isUnique;

    public LocalizedString Name => _name;

    public LocalizedString Description => _description;

    public Sprite Sprite => _sprite;

    public Func<SceneObject>? Template => details.Template;

    public void Get(int amount)
    {
        HandleGet(amount);
        AmountChangedEvent?.Invoke();
    }

    /// <summary>Counters have no lower bound: test <see cref="Count"/> first.</summary>
    public void Lose(int amount)
    {
        HandleLose(amount);
        AmountChangedEvent?.Invoke();
    }

    public virtual int Count() => 0;

    protected virtual void HandleGet(int amount) { }

    protected virtual void HandleLose(int amount) { }

    /// <summary>A count changed by an amount, held at the ends of its range: 2,147,483,647 coins plus a gift stay that many.</summary>
    protected static int Add(int count, long amount) => (int)Math.Clamp(count + amount, int.MinValue, int.MaxValue);
}
