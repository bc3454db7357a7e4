/*
 * Each extension wraps one UI property in a getter and a setter and hands them to Tween with the
 * node, target, duration and easing, so the returned tween works on the live property.
 */
namespace Truffeline.Platform;

/// <summary>Tweens of the UI's own properties.</summary>
public static class UiTweens
{
    public static Tween MoveAnchoredTo(this UiRect rect, Vector2 to, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Vector(rect.Node, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, seconds, ease);

    public static Tween FadeTo(this UiGraphic graphic, float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Number(graphic.Node, () => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds, ease);

    /// <summary>
    /// Fades a whole subtree, since the canvas painter multiplies the group's alpha into what lies
    /// below it.
    /// </summary>
    public static Tween FadeTo(this FadeGroup group, float alpha, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Number(group.Node, () => group.Alpha, value => group.Alpha = value, alpha, seconds, ease);

    public static Tween FillTo(this Picture picture, float fill, float seconds, Ease ease = Ease.OutQuad) =>
        Tween.Number(picture.Node, () => picture.Fill, value => picture.Fill = value, fill, seconds, ease);
}
