/*
 * Builds a small set 300 units off to the side, where a camera limited to the Model layer renders
 * into a square texture that the caller gets through the out parameter. A SampleBox receives the
 * model node and the display angles of each dip and VIP item.
 */
using Kestrow;

namespace Truffeline.Content;

/// <summary>Where the ordered confection stands, far from the worktop, in front of the camera of the order panel.</summary>
public static class SampleStudio
{
    private const int PicturePixels = 256;
    /// <summary>
    /// Tilts camera and model together, so it does not change how the model is framed.
    /// </summary>
    private const float Pitch = 25;

    public static Node Build(out Texture picture)
    {
        var studio = new Node("Sample") { LocalPosition = new(300, 0, 0), LocalAngles = new(Pitch, 0, 0) };
        var target = new CameraTexture(PicturePixels, PicturePixels);
        // At a distance of 8, a field of 20 degrees shows about 2.8 units.
        studio.AddChild("Camera", new(0, 0, -8)).Add(new Camera
        {
            Target = target,
            Order = -1,
            FieldOfView = 20,
            Layers = LayerSet.Of(Layers.Model),
            Background = Color.Clear,
        });

        var box = studio.Add(new SampleBox
        {
            sample = studio.AddChild(new Node("Model")
            {
                LocalPosition = new(0, -0.32f, 0),
                LocalAngles = new(-52, -8, 0),
                LocalScale = new(0.84f),
            }),
        });
        foreach (var item in DipModels.Items.Concat(VipModels.Items))
        {
            // The membership test decides which table to ask, so DipModels.Of is called only for
            // items outside VipModels.
            var angles = VipModels.Items.Contains(item) ? VipModels.Of(item).DisplayAngles : DipModels.Of(item).DisplayAngles;
            box.smapleTransformInfoTable.Add(item, new() { LocalEularAngles = angles, LocalScale = new(1.08f) });
        }

        picture = target;
        return studio;
    }
}
