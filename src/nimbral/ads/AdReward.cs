namespace DavodEdiraz.Ads;

/// <summary>What the network says a watched ad has earned.</summary>
public sealed class AdReward(string label, float amount)
{
    public string Label { get; set; } = label;

    public float Amount { get; set; } = amount;
}
