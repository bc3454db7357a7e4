/*
 * Keeps a mode's progress in key-value stores. One metadata store holds the last played, last
 * cleared and highest cleared stage; score stores, opened on demand, each serve a hundred stages.
 * Inside a score store the stage number names the ScoreSet, and the number with DataSuffix names
 * the caller's own data, so the two don't collide. Write saves the score record first and the
 * metadata after it.
 */
using DavodEdiraz.Storages;

namespace DavodEdiraz.StageSystem;

public partial class StageScoreManager
{
    public const string LastPlayStageIDKey = "LastPlayStageID";
    public const string LastClearStageIDKey = "LastClearStageID";
    public const string MaxClearStageIDKey = "MaxClearStageID";
    public const string DataSuffix = ".Data";

    private readonly IKeyValueStoreRepository kvsRepository = keyValueStoreRepository;
    private readonly KeyValueStore metaDataStore = keyValueStoreRepository.Get(name + ".MetaData");
    private readonly Dictionary<string, KeyValueStore> scoreStores = [];

    public int LastPlayStageID
    {
        get => metaDataStore.GetInt(LastPlayStageIDKey);
        set => metaDataStore.Set(LastPlayStageIDKey, value);
    }

    public int LastClearStageID
    {
        get => metaDataStore.GetInt(LastClearStageIDKey);
        set => metaDataStore.Set(LastClearStageIDKey, value);
    }

    public int MaxClearStageID
    {
        get => metaDataStore.GetInt(MaxClearStageIDKey);
        set => metaDataStore.Set(MaxClearStageIDKey, value);
    }

    /// <summary>Names the store that the stage shares with the rest of its hundred.</summary>
    public virtual string ToKVSKey(int stageId) => Name + ".Til" + KeyOf(stageId / 100 * 100);

    public bool HasScoreSet(int stageId) => GetStore(stageId).HasKey(KeyOf(stageId));

    public ScoreSet? GetScoreSet(int stageId) => GetStore(stageId).LoadRecord<ScoreSet>(KeyOf(stageId));

    /// <summary>
    /// The default is for a stage without a record. One that was started but not yet cleared has a
    /// record, and answers its bestScore of 0.
    /// </summary>
    public long GetBestScore(int stageId, long defaultValue = 0) => GetScoreSet(stageId)?.bestScore ?? defaultValue;

    public void SaveStageData<[RecordType] T>(int stageId, T data) => GetStore(stageId).Set(KeyOf(stageId) + DataSuffix, data);

    public T? LoadStageData<[RecordType] T>(int stageId) => GetStore(stageId).Get<T>(KeyOf(stageId) + DataSuffix);

    public void DeleteStageData(int stageId) => GetStore(stageId).Remove(KeyOf(stageId) + DataSuffix);

    private static string KeyOf(int stageId) => ValueText.Of(stageId);

    private KeyValueStore GetStore(int stageId)
    {
        string suffix = ToKVSKey(stageId);
        // For the mode "Normal", stage 257 falls under 257 / 100 * 100 = 200, so the suffix is
        // "Normal.Til200" and the store "Normal.Normal.Til200". The doubled name is part of the
        // stored format: changing it would leave existing records out of reach.
        return scoreStores.GetValueOrDefault(suffix) ?? (scoreStores[suffix] = kvsRepository.Get($"{Name}.{suffix}"));
    }

    private void Write(int stageId, ScoreSet record, bool isClear)
    {
        var store = GetStore(stageId);
        store.SetMultiKeysScope(() => store.Set(KeyOf(stageId), record));
        metaDataStore.SetMultiKeysScope(() =>
        {
            LastPlayStageID = stageId;
            if (isClear)
            {
                LastClearStageID = stageId;
                // The maximum only rises: clearing stage 12 after stage 30 sets the last clear to
                // 12 and leaves the maximum at 30.
                if (MaxClearStageID < stageId)
                {
                    MaxClearStageID = stageId;
                }
            }
        });
    }
}
