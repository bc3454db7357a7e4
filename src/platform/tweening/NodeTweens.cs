namespace Truffeline.Platform;

/// <summary>Tweens of a node's pose and of a camera's view. Angles are Euler degrees.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 position, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Vector(node, () => node.Position, value => node.Position = value, position, seconds, ease);

    public static Tween MoveLocalTo(this Node node, Vector3 position, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Vector(node, () => node.LocalPosition, value => node.LocalPosition = value, position, seconds, ease);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Vector(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds, ease);

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = Ease.OutQuad) =>
        node.ScaleTo(new Vector3(scale), seconds, ease);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public static Tween TurnTo(this Node node, Quaternion rotation, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Value(node, () => node.Rotation, value => node.Rotation = value, rotation, seconds, ease, Turn);

    public static Tween TurnTo(this Node node, Vector3 angles, float seconds, Ease ease = Ease.OutQuad) =>
        node.TurnTo(Euler.ToRotation(angles), seconds, ease);

    /// <summary>Turns the shortest way to a rotation in the parent's space.</summary>
    public static Tween TurnLocalTo(this Node node, Quaternion rotation, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Value(node, () => node.LocalRotation, value => node.LocalRotation = value, rotation, seconds, ease, Turn);

    public static Tween TurnLocalTo(this Node node, Vector3 angles, float seconds, Ease ease = Ease.OutQuad) =>
        node.TurnLocalTo(Euler.ToRotation(angles), seconds, ease);

    /// <summary>Adds a turn about the node's own axes, which may be a full turn or more.</summary>
    public static Tween TurnBy(this Node node, Vector3 angles, float seconds, Ease ease = Ease.OutQuad) =>
        new(node, seconds, ease, () =>
        {
            var from = node.LocalRotation;
            return progress => node.LocalRotation = from * Euler.ToRotation(angles * progress);
        });

    /// <summary>Curves from where the node is through points in the parent's space and, if closed, back again.</summary>
    public static Tween FollowPath(
        this Node node, IEnumerable<Vector3> points, float seconds, Ease ease = Ease.OutQuad, bool closed = false)
    {
        Vector3[] through = [.. points];
        return new(node, seconds, ease, () =>
        {
            var path = new SmoothPath(node.LocalPosition, through, closed);
            return progress => node.LocalPosition = path.At(progress);
        });
    }

    public static Tween ZoomTo(this Camera camera, float fieldOfView, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Number(camera.Node, () => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, seconds, ease);

    private static Quaternion Turn(Quaternion from, Quaternion to, float progress) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, progress));
}
