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

    private const string ModelKeyStart = "Model_1_";

    /// <summary>
    /// Starts reading the stored confections and decoding their sheets on spare cores, for the showcase that is built
    /// from them once the main scene loads. Until then, nothing here waits for it.
    /// </summary>
    public static void ReadStoredAhead() =>
        StoredSettings.ReadAhead<Model>(key => key.StartsWith(ModelKeyStart, StringComparison.Ordinal), model => model.DecodeSheets());

    private static string ModelKey(int setNum, int slot) => $"{ModelKeyStart}{setNum}_{slot}";

    private static Model? LoadModel(int setNum, int slot)
    {
        var key = ModelKey(setNum, slot);
        var model = PlayerPrefsUtils.GetObject<Model>(key);
        if (model is null || ModelGenerator.CanGenerate(model))
        {
            if (model is not null && ModelGenerator.DropExcessSauce(model) is > 0 and var dropped)
            {
                Log.Warning($"{key} holds more sauce than a box is piped with: {dropped} of its points are left out.");
            }

            return model;
        }

        StoredSettings.SetAside(key, "It describes nothing that this game can build.");
        return null;
    }

    private void SaveBoxes() => PlayerPrefsUtils.SetObject(BoxesKey, new BoolList { List = IsBoxHave });

    private void Load()
    {
        var counts = LoadCounts();
        var boxes = PlayerPrefsUtils.GetObject<BoolList>(BoxesKey)?.List ?? [true];
        for (var setNum = 0; setNum < counts.Count; setNum++)
        {
            AddCase();
            ModelNum[setNum] = counts[setNum];

            // Nothing can be made for a case before it is owned, so its models vouch for a flag that was lost.
            IsBoxHave[setNum] = boxes.ElementAtOrDefault(setNum) || counts[setNum] > 0;
            for (var slot = 0; slot < counts[setNum]; slot++)
            {
                models[setNum].Add(LoadModel(setNum, slot));
            }
        }

        StoredSettings.ForgetReadAhead();
        IsReachLast = MyPlayerPrefs.LoadInt(ReachedLastKey, 0, min: 0, max: counts.Count == modelMaxNum.Count ? 1 : 0) == 1;
    }

    /// <summary>The stored counts, put right where they would hide a stored model or count more than a case holds.</summary>
    private List<int> LoadCounts()
    {
        var stored = PlayerPrefsUtils.GetObject<IntList>(CountsKey)?.List?.Take(modelMaxNum.Count).ToList();
        var counts = CountStoredModels();
        if (stored is null)
        {
            return counts;
        }

        counts.AddRange(new int[Math.Max(stored.Count - counts.Count, 0)]);
        foreach (var (setNum, count) in stored.Index().Where(entry => entry.Item <= modelMaxNum[entry.Index]))
        {
            counts[setNum] = Math.Max(counts[setNum], count);
        }

        if (!counts.SequenceEqual(stored))
        {
            StoredSettings.SetAside(CountsKey, "It does not agree with the stored models.");
            PlayerPrefsUtils.SetObject(CountsKey, new IntList { List = counts });
        }

        return counts;
    }

    /// <summary>The counts that the stored models imply. A new game's are [0].</summary>
    private List<int> CountStoredModels()
    {
        List<List<int>> made =
        [
            .. modelMaxNum.Select((slots, setNum) =>
                Enumerable.Range(0, slots).Where(slot => StoredSettings.Has(ModelKey(setNum, slot))).ToList()),
        ];
        var last = Math.Max(made.FindLastIndex(slots => slots.Count > 0), 0);
        var unlocked = made[last].Count == modelMaxNum[last] ? last + 2 : last + 1;
        return [.. made.Take(unlocked).Select(slots => slots.LastOrDefault(-1) + 1)];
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
