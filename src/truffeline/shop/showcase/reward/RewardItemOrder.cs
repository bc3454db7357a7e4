/*
 * Hands out the rewards as a dictionary, in which NewGetItem looks up a case's number; one without
 * an entry offers nothing.
 */
using Kestrow;

/// <summary>The rewards by their numbers.</summary>
public sealed class RewardItemOrder
{
    public RewardItemTable rewardItems = [];

    public Dictionary<int, RewardItemBase> GetTable() => rewardItems.GetTable();

    public sealed class RewardItemPair : KeyAndValue<int, RewardItemBase>;

    public sealed class RewardItemTable : TableBase<int, RewardItemBase, RewardItemPair>;
}
