/*
 * Names the groups into which Item.Kind sorts ids by number.
 */
namespace Truffeline.Content;

public enum ItemKind
{
    Flavour,
    Marble,
    DipFood,
    DipFigure,
    Topping,
    Shape,
    VipShape,
    Sheet,
    Box,
}
