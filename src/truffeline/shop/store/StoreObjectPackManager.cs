/*
 * Routes each request to the furniture pack stored under the given key. Init must come first,
 * because it tells each pack its key, by which the pack finds its saved level. GetCost passes on
 * the pack's -1 when no level is left to buy.
 */
using Kestrow;

/// <summary>The store's categories of furniture, by key.</summary>
public sealed class StoreObjectPackManager : Behaviour
{
    public required StoreObjectPackTable storeObjectPacks;
    public required Template appearParticle;

    public void Init(Camera camera)
    {
        foreach (var row in storeObjectPacks)
        {
            row.Value.Init(row.Key, appearParticle, camera);
        }
    }

    public void LevelUp(string key) => PackOf(key).LevelUp();

    public bool IsAbleLevelUp(string key) => PackOf(key).IsAbleLevelUp();

    public int GetCost(string key) => PackOf(key).Cost;

    private StoreObjectPack PackOf(string key) => storeObjectPacks.GetTable()[key];

    public sealed class StoreObjectPackPair : KeyAndValue<string, StoreObjectPack>;

    public sealed class StoreObjectPackTable : TableBase<string, StoreObjectPack, StoreObjectPackPair>;
}
