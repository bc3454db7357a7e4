using Kestrow;

namespace Truffeline.Content;

/// <summary>A display case: whose it is, what fills its slots and what finishing it wins.</summary>
/// <param name="Line">What the customer says on the order sheet.</param>
public sealed record CasePlan(PersonImage.Type Person, string Line, SkinItem Reward, IReadOnlyList<Recipe> Slots)
{
    public bool IsVip => Slots[0].IsVip;

    /// <summary>What the customer pays for the finished case.</summary>
    public int Coins => IsVip ? 200 : 30 * Slots.Count;
}
