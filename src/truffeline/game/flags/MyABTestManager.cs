using DavodEdiraz.RemoteConfig;
using Kestrow;

/// <summary>The game's A/B flags, filled once per process, from remote configuration or else from the defaults.</summary>
public sealed class MyABTestManager : Singleton<MyABTestManager>
{
    private readonly Dictionary<string, bool> dictBool = [];
    private BoolTable defaultValues = [];
    private bool isInited;

    /// <summary>True until the flags are known. The loading screen holds the main scene back meanwhile.</summary>
    public bool IsLoading => !isInited;

    public void MyInit(BoolTable defaultValues, bool enable)
    {
        if (isInited)
        {
            return;
        }

        this.defaultValues = defaultValues;

        // Without its asset nobody starts the fetch that the flags would wait for.
        if (!enable || !RemoteConfigManager.Exists())
        {
            SetDefaultValue();
            return;
        }

        Log.Info("A/Bテスト情報読み込み開始");
        RemoteConfigManager.Instance.AddFetchedForABTestEventListener(
            onSuccess: () =>
            {
                Fill(RemoteConfigManager.Instance.GetBool);
                Log.Info("A/Bテスト情報読み込み成功");
            },
            onFailure: _ =>
            {
                SetDefaultValue();
                Log.Info("A/Bテスト情報読み込み失敗");
            });
    }

    public void SetDefaultValue()
    {
        Fill((_, defaultValue) => defaultValue);
        Log.Info("デフォルト値適用");
    }

    /// <summary>The flag's value; true for a key that the defaults do not list.</summary>
    public bool GetBool(string key)
    {
        if (dictBool.TryGetValue(key, out var value))
        {
            return value;
        }

        Log.Info("指定されたキーのRemoteConfigは存在しません");
        return true;
    }

    private void Fill(Func<string, bool, bool> read)
    {
        isInited = true;
        foreach (var (key, defaultValue) in defaultValues.GetTable())
        {
            dictBool[key] = read(key, defaultValue);
        }
    }

    public sealed class BoolPair : KeyAndValue<string, bool>;

    [RecordType]
    public sealed class BoolTable : TableBase<string, bool, BoolPair>;
}
