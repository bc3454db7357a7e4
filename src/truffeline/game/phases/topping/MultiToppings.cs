/*
 * Passes each step's call on to a list of tools, so that a step can treat the group as a single
 * tool. The group slides its own node under the finger, then updates the members. A sauce member
 * needs its isMultiMode set, or it would slide itself as well.
 */
using Kestrow;

/// <summary>Several tools that are picked, moved and run as one.</summary>
public sealed class MultiToppings : ToppingBase
{
    public float moveVel = 7;

    /// <summary>With <see cref="moveRangeMax"/>, the rectangle of local x and z that the group stays in.</summary>
    public Vector2 moveRangeMin;
    public Vector2 moveRangeMax;
    public List<ToppingBase> toppings = [];

    public override void Init(Node toppingTarget)
    {
        base.Init(toppingTarget);
        toppings.ForEach(member => member.Init(toppingTarget));
    }

    public override void MyReset() => toppings.ForEach(static member => member.MyReset());

    public override void MyUpdate()
    {
        if (TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching)
        {
            Node.SlideWithin(SwipeGetter.Instance.TouchDelta * moveVel, moveRangeMin, moveRangeMax);
        }

        toppings.ForEach(static member => member.MyUpdate());
    }

    public override Sequence? SwitchON(Sequence? seq) => SwitchEach(seq, member => member.SwitchON(null));

    public override Sequence? SwitchOFF(Sequence? seq) => SwitchEach(seq, member => member.SwitchOFF(null));

    /// <summary>
    /// One member that has emitted is enough; an empty group gives false.
    /// </summary>
    public override bool IsEmitted() => toppings.Exists(static member => member.IsEmitted());

    /// <summary>
    /// Every member is handed null and so builds its own sequence. The last member's is returned,
    /// null if it has none; seq itself comes back only from an empty list.
    /// </summary>
    private Sequence? SwitchEach(Sequence? seq, Converter<ToppingBase, Sequence?> change) =>
        toppings.ConvertAll(change) is [.., var last] ? last : seq ?? new Sequence();
}
