namespace DavodEdiraz.User;

/// <summary>Which of two values is the better one.</summary>
public enum BestIs
{
    Highest = 0,
    Least = 1,
}
