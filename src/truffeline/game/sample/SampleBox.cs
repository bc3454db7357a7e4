using Kestrow;

/// <summary>Builds the ordered confection where the sample panel's camera sees it.</summary>
public sealed class SampleBox : SingletonBehaviour<SampleBox>
{
    /// <summary>The model's parent. Its own pose suits a box; an unboxed model gives it another.</summary>
    public required Node sample;
    public TransformInfo dipDefault = new();
    public TransformInfo moldDefault = new();
    public TransformInfoTable smapleTransformInfoTable = [];

    public void SetModel(Model model)
    {
        ModelManager.Instance.GetModel(sample, model, isEnableStick: true);
        if (model.BoxType == SkinItem.box_none)
        {
            var pose = smapleTransformInfoTable.GetTable().GetValueOrDefault(model.Shape[0])
                ?? (model.Type == Model.ModelType.Mold ? moldDefault : dipDefault);
            (sample.LocalPosition, sample.LocalAngles, sample.LocalScale) =
                (pose.LocalPosition, pose.LocalEularAngles, pose.LocalScale);
        }
    }

    public sealed class TransformInfo
    {
        public Vector3 LocalPosition;
        public Vector3 LocalEularAngles;
        public Vector3 LocalScale = Vector3.One;
    }

    public sealed class TransformInfoPair : KeyAndValue<SkinItem, TransformInfo>;

    public sealed class TransformInfoTable : TableBase<SkinItem, TransformInfo, TransformInfoPair>;
}
