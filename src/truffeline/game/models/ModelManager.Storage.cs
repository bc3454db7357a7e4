using Kestrow;

public sealed partial class ModelManager
{
    private const string CountsKey = "ModelMaxNum";
    private const string BoxesKey = "IsBoxHave";
    private const string ReachedLastKey = "IsReachLast";

    private readonly List<(int Case, int Slot)> unsaved = [];

    /// <summary>Stores the counts together with every model filed since the last time.</summary>
    public void SaveToPlayerPrefs()
    {
        PlayerPrefsUtils.SetObject(CountsKey, new IntList { List = ModelNum });
        foreach (var (setNum, slot) in unsaved)
        {
            PlayerPrefsUtils.SetObject(ModelKey(setNum, slot), models[setNum][slot]);
        }

        unsaved.Clear();
    }

    private static string ModelKey(int setNum, int slot) => $"Model_1_{setNum}_{slot}";

    private static Model? LoadModel(int setNum, int slot)
    {
        var key = ModelKey(setNum, slot);
        var model = PlayerPrefsUtils.GetObject<Model>(key);
        if (model is null || ModelGenerator.CanGenerate(model))
        {
            return model;
        }

        var fault = new InvalidDataException("It names an item that this game does not have.");
        Runtime.Current.Files.SetAside(key, MyPlayerPrefs.LoadString(key, ""), fault);
        MyPlayerPrefs.Delete(key);
        return null;
    }

    private void SaveBoxes() => PlayerPrefsUtils.SetObject(BoxesKey, new BoolList { List = IsBoxHave });

    private void Load()
    {
        var counts = PlayerPrefsUtils.GetObject<IntList>(CountsKey)?.List is { Count: > 0 } stored ? stored : CountStoredModels();
        var boxes = PlayerPrefsUtils.GetObject<BoolList>(BoxesKey)?.List ?? [true];
        for (var setNum = 0; setNum < Math.Min(counts.Count, modelMaxNum.Count); setNum++)
        {
            AddCase();
            ModelNum[setNum] = Math.Clamp(counts[setNum], 0, modelMaxNum[setNum]);
            IsBoxHave[setNum] = boxes.ElementAtOrDefault(setNum);
            for (var slot = 0; slot < ModelNum[setNum]; slot++)
            {
                models[setNum].Add(LoadModel(setNum, slot));
            }
        }

        IsReachLast = MyPlayerPrefs.LoadBool(ReachedLastKey, false);
    }

    /// <summary>The counts that the stored models imply, so that losing the counts does not lose the models. A new game's are [0].</summary>
    private List<int> CountStoredModels()
    {
        List<int> counts =
        [
            .. modelMaxNum.Select((slots, setNum) =>
                Enumerable.Range(1, slots).LastOrDefault(count => StoredSettings.Has(ModelKey(setNum, count - 1)))),
        ];
        var last = Math.Max(counts.FindLastIndex(count => count > 0), 0);
        return [.. counts.Take(counts[last] == modelMaxNum[last] ? last + 2 : last + 1)];
    }

    public sealed class IntList
    {
        public List<int> List = [];
    }

    public sealed class BoolList
    {
        public List<bool> List = [];
    }
}
