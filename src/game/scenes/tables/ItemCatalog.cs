/*
 * Reads the item definitions once at construction and then turns ids found in content into ItemSO
 * objects. The dictionary comes first; the tools look their items up in it, and the pickables are
 * built from the tools. Reward, daily and store tables later pass their nodes to ReadStacks, so
 * amounts obey the same limits in all of them.
 */
namespace Tarvo.Scenes;

/// <summary>The items and the boosters, from items.json and boosters.json. Other content names items through it.</summary>
public sealed class ItemCatalog
{
    public const string STRING_TABLE = "ITEMS";

    private const int MAX_AMOUNT = 1_000_000;

    private readonly Dictionary<string, ItemSO> _items;

    public ItemCatalog(InventorySO inventory)
    {
        // The ids are fixed here, and each one selects its own ItemSO subclass, on which ReadTool
        // later switches. An entry that exists only in items.json is not picked up.
        _items = Assets.Json("items.json", root => new Dictionary<string, ItemSO>
        {
            ["coin"] = new CoinItemSO(inventory, ReadDetails(root["coin"])),
            ["bomb"] = new BombItemSO(inventory, ReadDetails(root["bomb"])),
            ["brush"] = new BrushItemSO(inventory, ReadDetails(root["brush"])),
            ["multicolor"] = new MultiColorItemSO(inventory, ReadDetails(root["multicolor"])),
            ["hammer"] = new HammerItemSO(inventory, ReadDetails(root["hammer"])),
            ["meteor"] = new MeteorItemSO(inventory, ReadDetails(root["meteor"])),
            ["rollback"] = new RollbackItemSO(inventory, ReadDetails(root["rollback"])),
            ["remove-ads"] = new RemoveAdsItemSO(inventory, ReadDetails(root["remove-ads"])),
        });
        // Has to follow the assignment of _items, since ReadTool resolves both the booster's item
        // and the Coin it is priced in through that dictionary.
        Tools = Assets.Json("boosters.json", root => root.List(ReadTool, atLeast: 1));
        Pickables = new PickableSetSO(
            [.. Tools.Select(tool => new PickableItemSO(tool, () => PickupTemplate.Build(tool.Item.Sprite)))]);
    }

    public ItemSO Coin => _items["coin"];

    /// <summary>The boosters, in the tool bar's order.</summary>
    public IReadOnlyList<ToolItemSO> Tools { get; }

    public PickableSetSO Pickables { get; }

    /// <summary>
    /// Throws KeyNotFoundException for an id that the constructor did not list.
    /// </summary>
    public ItemSO this[string id] => _items[id];

    /// <summary>A list of { "item", "amount" }.</summary>
    public List<ItemStack> ReadStacks(ContentNode node) =>
        node.List(stack => new ItemStack(stack["item"].OneOf(_items), stack["amount"].Int(1, MAX_AMOUNT)), atLeast: 1);

    /// <summary>An object of "drops", a list of { "item", "min", "max" }, and optionally "ads".</summary>
    public DropRewardConfigSO ReadDropTable(ContentNode node) =>
        new(node["drops"].List(ReadDropGroup), node.Optional("ads")?.Bool() ?? true);

    private static ItemDetails ReadDetails(ContentNode item) => new(
        LocalizedString.Read(item["name"], STRING_TABLE),
        LocalizedString.Read(item["description"], STRING_TABLE),
        item["picture"].Sprite())
    {
        IsUnique = item.Optional("unique")?.Bool() ?? false,
    };

    private ToolItemSO ReadTool(ContentNode booster)
    {
        var id = booster["item"];
        var item = id.OneOf(_items);
        // The item's id doubles as the offer's key, and one purchase grants a single item. A price
        // of 0 is accepted.
        var terms = new OfferTerms(id.Text(), Coin, booster["price"].Int(min: 0), [new ItemStack(item, 1)]);
        // The item's class decides which extra field is read: "meteors" for the meteor, "seconds"
        // for the rollback. Coin and remove-ads reach the error, as they have no tool.
        return item switch
        {
            BombItemSO => new BombToolItemSO(item, terms),
            BrushItemSO => new BrushToolItemSO(item, terms),
            MultiColorItemSO => new MultiColorToolItemSO(item, terms),
            HammerItemSO => new HammerToolItemSO(item, terms),
            MeteorItemSO => new MeteorToolItemSO(item, terms, booster["meteors"].Int(min: 1)),
            RollbackItemSO => new RollbackToolItemSO(item, terms, booster["seconds"].Float(min: 0)),
            _ => throw id.Error("expected the item of a booster"),
        };
    }

    private DropGroup ReadDropGroup(ContentNode group)
    {
        // Read first because it is the lower bound of "max": with a min of 3, max may run from 3
        // to 1,000,000. Unlike a stack's amount, it may be 0.
        var min = group["min"].Int(0, MAX_AMOUNT);
        return new DropGroup(group["item"].OneOf(_items), group["max"].Int(min, MAX_AMOUNT), min);
    }
}
