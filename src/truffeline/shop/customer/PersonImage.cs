/*
 * Looks up a sprite by portrait type and puts it on the Picture that Init fetches from the node,
 * so Init must run before SetImage.
 */
using Kestrow;

/// <summary>Shows the portrait of a customer on its node's picture.</summary>
public sealed class PersonImage : Behaviour
{
    public required PersonImageTable personImages;

    private Picture image = null!;

    /// <summary>
    /// The values follow from the order, 0 to 14, so inserting a member in the middle renumbers
    /// those after it.
    /// </summary>
    public enum Type
    {
        chara_001,
        chara_002,
        chara_003,
        chara_004,
        chara_005,
        chara_006,
        chara_007,
        chara_008,
        chara_009,
        chara_vip_001,
        chara_vip_002,
        chara_vip_003,
        chara_vip_004,
        chara_vip_005,
        chara_vip_006,
    }

    public void Init() => image = Node.Get<Picture>();

    /// <summary>
    /// There is no fallback portrait, so a type that is asked for needs its row in personImages.
    /// </summary>
    public void SetImage(Type type) => image.Sprite = personImages.GetTable()[type];

    public sealed class PersonImagePair : KeyAndValue<Type, Sprite>;

    public sealed class PersonImageTable : TableBase<Type, Sprite, PersonImagePair>;
}
