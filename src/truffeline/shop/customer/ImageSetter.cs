/// <summary>Picks one of a list of portraits and shows it.</summary>
public sealed class ImageSetter : Behaviour
{
    public required List<Sprite> images;

    /// <summary>The indices in <see cref="images"/> that are VIPs.</summary>
    public required List<int> vipNum;
    public required Picture image;

    /// <summary>Shows portrait <paramref name="num"/> or, if there is none such, a random one; answers its index.</summary>
    /// <remarks>A VIP is drawn only when there is nobody else.</remarks>
    public int SetImage(int num)
    {
        if (num >= 0 && num < images.Count)
        {
            return Show(num);
        }

        List<int> ordinary = [.. Enumerable.Range(0, images.Count).Except(vipNum)];
        return Show(ordinary.Count > 0 ? Dice.Pick(ordinary) : Dice.Below(images.Count));
    }

    /// <summary>Shows VIP <paramref name="num"/> or, if there is none such, a random VIP; answers the portrait's index.</summary>
    public int SetVipImage(int num) => Show(num >= 0 && num < vipNum.Count ? vipNum[num] : Dice.Pick(vipNum));

    private int Show(int index)
    {
        image.Sprite = images[index];
        return index;
    }
}
