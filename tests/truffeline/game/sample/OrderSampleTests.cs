/*
 * Checks the order sample in the main scene: which transform a model gets there, and how its panel
 * is enlarged and put back. The constructor opens the main scene first, because both tests reach
 * their objects through its singletons.
 */
using Kestrow;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

public sealed class OrderSampleTests : MainSceneSandbox
{
    public OrderSampleTests() => OpenMain();

    [Theory]
    [InlineData(Model.ModelType.Dip, box_none, dip_banana, 1)]
    [InlineData(Model.ModelType.Dip, box_none, dip_strawberry, 2)]
    [InlineData(Model.ModelType.Mold, box_none, choco_normal_cube500, 3)]
    [InlineData(Model.ModelType.Mold, box_normal_solo, choco_normal_heart, 4)]
    public void ALooseSampleIsPosedByItsShapeOrElseItsKindAndABoxStaysAsItStood(
        Model.ModelType type, SkinItem box, SkinItem shape, float expectedScale)
    {
        var studio = SampleBox.Instance;
        // Each scale marks its source: 1 the table by shape, 2 and 3 the defaults for dip and
        // mold, 4 the value already set. The boxed heart keeps 4 although its shape is in the
        // table.
        studio.smapleTransformInfoTable = new() { { dip_banana, Scaled(1) }, { choco_normal_heart, Scaled(1) } };
        (studio.dipDefault, studio.moldDefault, studio.sample.LocalScale) = (Scaled(2), Scaled(3), new(4));

        studio.SetModel(new Model { Type = type, BoxType = box, Shape = [shape], ChocoMaterials = chocolate_milk });

        Assert.Equal((1, new Vector3(expectedScale)), (studio.sample.Children.Count, studio.sample.LocalScale));

        static SampleBox.TransformInfo Scaled(float scale) => new() { LocalScale = new(scale) };
    }

    [Fact]
    public void ThePanelIsPresentedLargeUnderItsTitleAndGoesBackToItsCorner()
    {
        var panel = MyUIManager.Instance.sampleBox;
        var corner = panel.Node.LocalPosition;

        MyUIManager.Instance.SampleBoxTitleAppear();
        Wait(2);
        Assert.Equal((panel.titlePos, panel.titleScale, true), Pose());
        // By now, 3.3 seconds after the start, the panel must be back at its corner with the title
        // hidden.
        Wait(1.3f);
        Assert.Equal((corner, Vector3.One, false), Pose());

        (Vector3, Vector3, bool) Pose() => (panel.Node.LocalPosition, panel.Node.LocalScale, panel.titleUI.Active);
    }
}
