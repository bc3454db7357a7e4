using DavodEdiraz.Analytics;
using Kestrow;

/// <summary>
/// Every confection the player has made, by case and slot, and which cases are open. A confection is stored, with the counts
/// that include it, in the frame that files it.
/// </summary>
public sealed partial class ModelManager : SingletonBehaviour<ModelManager>
{
    /// <summary>In place of a slot's number: the one after the case's last model.</summary>
    public const int NextSlot = -1;

    public required ModelGenerator generator;
    public required ObjectTable objectBaseTable;

    /// <summary>The number of slots of each case.</summary>
    public required List<int> modelMaxNum;

    /// <summary>A list per unlocked case, as long as its highest made slot.</summary>
    private readonly List<List<Model?>> models = [];
    private int index;

    public ObjectTable ObjectBaseTable => objectBaseTable;

    public List<int> ModelMaxNum => modelMaxNum;

    /// <summary>Per unlocked case, one past its highest made slot.</summary>
    public List<int> ModelNum { get; } = [];

    /// <summary>Per unlocked case, whether the player owns it.</summary>
    public List<bool> IsBoxHave { get; } = [];

    /// <summary>Whether the last case has been passed, so that nothing is left to unlock.</summary>
    public bool IsReachLast { get; set; }

    /// <summary>Whether a record is open, waiting for its stage's confection.</summary>
    public bool IsRecord { get; set; }

    public int RecordSetNum { get; private set; }

    /// <summary>The slot that the open record fills. A slot past the case's last would be stored where nothing reads it.</summary>
    public int RecordIndex => Math.Min(index == NextSlot ? ModelNum[RecordSetNum] : index, modelMaxNum[RecordSetNum] - 1);

    /// <summary>Opens a record. A case that is not unlocked yet gets its lists at once, as filing its model would.</summary>
    public void StartRecord(int setNum, int index)
    {
        AddCasesUpTo(setNum);
        (IsRecord, RecordSetNum, this.index) = (true, setNum, index);
        Log.Info($"StartRecord: {setNum}-{RecordIndex}");
    }

    /// <summary>Files and stores a model under the open record and closes it. Completing the newest case opens the next.</summary>
    public void SaveModel(Model model)
    {
        if (!IsRecord)
        {
            return;
        }

        var (setNum, slot) = (RecordSetNum, RecordIndex);
        var user = UserData.Instance;
        (user.LastRecordSetNum, user.LastRecordIndex, user.IsUnlockNewShowCase) = (setNum, slot, false);
        AddCasesUpTo(setNum);
        var slots = models[setNum];
        slots.AddRange(new Model?[Math.Max(slot + 1 - slots.Count, 0)]);
        slots[slot] = model;
        ModelNum[setNum] = slots.Count;
        unsaved.Add((setNum, slot));

        if (IsMaked(setNum) && setNum == models.Count - 1)
        {
            UnolockNextCase();
        }

        GageManager.Instance.UpdateGageAmount(setNum);
        IsRecord = false;
        SaveToPlayerPrefs();
    }

    /// <summary>How many slots hold a confection, in every case.</summary>
    public int MadeCount => models.Sum(slots => slots.Count(model => model is not null));

    /// <summary>Whether every slot of a case is made.</summary>
    public bool IsMaked(int setNum) =>
        IsUnlocked(setNum) && ModelNum[setNum] == modelMaxNum[setNum] && !models[setNum].Contains(null);

    public bool IsMaked(int setNum, int index) => GetRawModel(setNum, index) is not null;

    public Model? GetRawModel(int setNum, int index) => IsUnlocked(setNum) ? models[setNum].ElementAtOrDefault(index) : null;

    public Node? GetModel(Node parent, int setNum, int index, bool isEnableStick) =>
        GetModel(parent, GetRawModel(setNum, index), isEnableStick);

    public Node? GetModel(Node parent, Model? targetModel, bool isEnableStick)
    {
        var node = targetModel is null ? null : generator.GenerateModel(targetModel, parent, isEnableStick);
        node?.SetLayerRecursively(Layers.Model);
        return node;
    }

    public void UnolockNextCase()
    {
        if (models.Count < modelMaxNum.Count)
        {
            Log.Info("UnlockNewCase");
            UserData.Instance.IsUnlockNewShowCase = true;
            AddCase();
            SaveToPlayerPrefs();
            SaveBoxes();
            AnalyticsManager.Instance.SendEvent(new EventKey<int>("UnlockNewCase", "CaseNum"), models.Count - 1);
        }
        else if (!IsReachLast)
        {
            AnalyticsManager.Instance.SendEvent(new EventKey<bool>("UnlockAllCase", "UnlockAllCase"), true);
            IsReachLast = true;
            SaveToPlayerPrefs();
            MyPlayerPrefs.SaveBool(ReachedLastKey, true);
        }
    }

    /// <summary>Makes an unlocked case the player's own.</summary>
    public void GetCase(int setNum)
    {
        if (IsUnlocked(setNum) && !IsBoxHave[setNum])
        {
            IsBoxHave[setNum] = true;
            SaveBoxes();
        }
    }

    /// <summary>Empties a case, to be made again.</summary>
    public void ResetModel(int setNum)
    {
        models[setNum].Clear();
        ModelNum[setNum] = 0;
        unsaved.RemoveAll(write => write.Case == setNum);
        SaveToPlayerPrefs();
        for (var slot = 0; slot < modelMaxNum[setNum]; slot++)
        {
            MyPlayerPrefs.Delete(ModelKey(setNum, slot));
        }
    }

    /// <summary>How full a case is, in whole percent.</summary>
    public int CalculateGageAmount(int index) => IsUnlocked(index) ? (int)((float)ModelNum[index] / modelMaxNum[index] * 100) : 0;

    protected override void Init()
    {
        Load();
        GageManager.Instance.SetGageAmount();
    }

    private bool IsUnlocked(int setNum) => setNum >= 0 && setNum < models.Count;

    private void AddCasesUpTo(int setNum)
    {
        while (models.Count <= setNum)
        {
            AddCase();
        }
    }

    private void AddCase()
    {
        models.Add([]);
        ModelNum.Add(0);
        IsBoxHave.Add(false);
    }

    /// <summary>An item's variants: templates, or for a chocolate materials.</summary>
    public sealed class ObjectList
    {
        public List<Asset> objects = [];

        /// <summary>A variant by its number, or for a negative number any.</summary>
        public Asset GetObj(int i) => i < 0 ? Dice.Pick(objects) : objects[i];
    }

    public sealed class ObjectPair : KeyAndValue<SkinItem, ObjectList>;

    public sealed class ObjectTable : TableBase<SkinItem, ObjectList, ObjectPair>;
}
