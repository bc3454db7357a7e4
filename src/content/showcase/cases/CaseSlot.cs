/*
 * Puts together a slot's node, its touch area and its placeholder, and hands the placeholder to
 * the ObjectInCase that it returns. The ghost is posed by SlotPoses, as the confection will be,
 * while the plus is its sibling and so keeps clear of that pose.
 */
namespace Truffeline.Content;

/// <summary>Builds a slot. While it is empty it shows a ghost of what was ordered, with a plus.</summary>
internal static class CaseSlot
{
    public static ObjectInCase Add(Node stand, Recipe recipe, Vector3 doily, float size)
    {
        // Raised by its own scale, the slot has the doily at y = -1 in its own space, which is
        // where SlotPoses rests things.
        var slot = stand.AddChild(new Node("Slot")
        {
            LocalPosition = doily + Vector3.UnitY * size,
            LocalScale = new(size),
            Layer = Layers.ObjectInCase,
        });
        slot.Add(new SphereCollider { Radius = 1.15f, IsTrigger = true, Meets = default });

        var placeholder = slot.AddChild("Placeholder");
        var ghost = placeholder.AddChild("Ghost");
        SlotPoses.Arrange(ghost, recipe.Base, recipe.Box);
        // Its scale undoes the slot's, so that the plus is equally big in every case: at size 0.8
        // it gets 1.25, and 0.8 * 1.25 = 1.
        var plus = placeholder.AddChild("Plus", new(0.5f, -0.3f, -1.1f));
        (plus.LocalAngles, plus.LocalScale) = (new(20, 0, 0), new(1 / size));
        plus.AddSign(Candy.Green.Round, default, 0.95f);
        plus.AddSign(Art.Plus, new(0, 0.04f, -0.1f), 0.6f);

        return slot.Add(new ObjectInCase
        {
            enableStick = false,
            arrange = SlotPoses.Arrange,
            defaultObject = placeholder,
            emphasizeTargets = [.. Ghosts.Add(ghost, recipe)],
            beforeColor = Color.White with { A = 0.78f },
            afterColor = Color.White with { A = 0.96f },
            emphasizePeriod = 0.7f,
        });
    }
}
