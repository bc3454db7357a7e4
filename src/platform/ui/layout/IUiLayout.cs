namespace Truffeline.Platform;

/// <summary>A behaviour that sizes or places rectangles at the end of every frame.</summary>
public interface IUiLayout
{
    /// <summary>Called before and after the layouts further down the tree, so sizes can travel both ways.</summary>
    void Arrange();
}
