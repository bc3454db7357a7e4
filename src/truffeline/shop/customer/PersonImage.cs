/// <summary>An image that shows the portrait of a customer.</summary>
public sealed class PersonImage
{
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
}
