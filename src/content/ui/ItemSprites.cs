/*
 * Makes a sprite for each item up front, with a delegate for its texture; Of throws for a value
 * outside SkinItem.
 */
using System.Collections.Frozen;
using Kestrow;

namespace Truffeline.Content;

/// <summary>The items' icons as sprites.</summary>
public static class ItemSprites
{
    private static readonly FrozenDictionary<SkinItem, Sprite> ByItem = Enum.GetValues<SkinItem>()
        .ToFrozenDictionary(item => item, item => Sprite.FromTexture($"{item}", () => ItemIcons.Of(item)));

    public static Sprite Of(SkinItem item) => ByItem[item];
}
