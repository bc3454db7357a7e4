using DavodEdiraz.User;
using Kestrow;

/// <summary>
/// The stage cleared last, stored with its confection and kept until everything it earns has been given: its coins, its
/// place in the clear count, and the showing of its confection with, for a case it completes, the decoration, the result
/// and the reward. A start that finds one gives what is left, so a quit at any moment loses nothing and pays nothing twice.
/// </summary>
public sealed class UnfinishedClear
{
    private const string Key = "UnfinishedClear";

    public int SetNum;
    public int Index;

    /// <summary>
    /// The clear count the stage was played at. It tells the record of the latest clear from one copied in from another
    /// save or an earlier moment; a record without one is set aside.
    /// </summary>
    public int ClearAt = -1;

    /// <summary>The stage's plain coins while they are unpaid, then 0.</summary>
    public int Coins;

    /// <summary>Whether the clear count includes the stage.</summary>
    public bool IsCounted;

    /// <summary>Whether the case that the confection completed has been decorated.</summary>
    public bool IsDecorated;

    /// <summary>How many of the case result's faces have paid.</summary>
    public int FacesPaid;

    /// <summary>Whether the result of the case that the confection completed has paid its fee.</summary>
    public bool IsCasePaid;

    /// <summary>The stage's score while it is still to be recorded in the stage scores.</summary>
    public int Score;

    /// <summary>Whether the stage's score is still to be recorded; a record stored before there was one has none owed.</summary>
    public bool IsScoreOwed;

    /// <summary>The stored record as it stands, unchecked, for a look at a folder before the game has started on it.</summary>
    public static UnfinishedClear? AsStored => StoredSettings.Has(Key) ? PlayerPrefsUtils.GetObject<UnfinishedClear>(Key) : null;

    /// <summary>
    /// The stored record, once it has been found to agree with the stored progress: it is the latest clear, its slot holds a
    /// confection, and only a confection that completes its case carries a celebration. One that does not is set aside, and
    /// nothing is paid for it.
    /// </summary>
    public static UnfinishedClear? Stored => Checked(isLaunch: false);

    /// <summary>Stores the stage as cleared but not yet rewarded, in the frame that files its confection.</summary>
    public static void Open(int setNum, int index, int coins, int score) => PlayerPrefsUtils.SetObject(
        Key, new UnfinishedClear
        {
            SetNum = setNum,
            Index = index,
            ClearAt = UserData.Instance.ClearCount,
            Coins = Math.Max(coins, 0),
            Score = score,
            IsScoreOwed = true,
        });

    /// <summary>Notes that the stage's score has been recorded, in the frame that records it.</summary>
    public static void Scored() => Change(clear => clear.IsScoreOwed = false);

    public static void PayStage() => Change(clear => clear.Coins = 0);

    public static void Count() => Change(clear => clear.IsCounted = true);

    public static void Decorate() => Change(clear => clear.IsDecorated = true);

    public static void PayFace() => Change(clear => clear.FacesPaid++);

    public static void PayCase() => Change(clear => clear.IsCasePaid = true);

    /// <summary>Forgets the stage, once its confection has been shown and a case it completed has been celebrated.</summary>
    public static void Close() => MyPlayerPrefs.Delete(Key);

    /// <summary>
    /// At the start of the making scene: pays and counts a stage that a quit interrupted on its clear screen, and has the
    /// showcase show its confection again.
    /// </summary>
    /// <param name="isLaunch">Whether this is the process's first start of the scene, at which the record is first read.</param>
    public static void Resume(bool isLaunch)
    {
        if (Checked(isLaunch) is not { } clear)
        {
            return;
        }

        var user = UserData.Instance;
        if (clear.IsScoreOwed)
        {
            // Recorded under the clear count that the stage was played with.
            GameManagerBase.RecordClear(clear.Score, clear.ClearAt);
            clear.IsScoreOwed = false;
        }

        if (!clear.IsCounted)
        {
            // The ad that would have tripled them was not watched to its end.
            UserDataManager.Instance.EarnVirtualCoin(user.Coin, clear.Coins);
            user.CurrentLevel++;
            user.ClearCount++;
            user.SaveData();
            (clear.Coins, clear.IsCounted) = (0, true);
        }

        PlayerPrefsUtils.SetObject(Key, clear);
        if (user.LastRecordSetNum < 0)
        {
            (user.LastRecordSetNum, user.LastRecordIndex) = (clear.SetNum, clear.Index);
        }
    }

    private static UnfinishedClear? Checked(bool isLaunch)
    {
        if (AsStored is not { } clear)
        {
            return null;
        }

        if (clear.Disagreement(isLaunch) is { } reason)
        {
            StoredSettings.SetAside(Key, reason);
            return null;
        }

        return clear;
    }

    /// <param name="isLaunch">
    /// Whether the clear count is still as stored: it is compared at the start, before a start raises a count that is
    /// behind the confections.
    /// </param>
    private string? Disagreement(bool isLaunch)
    {
        var models = ModelManager.Instance;
        if (SetNum < 0 || SetNum >= models.ModelMaxNum.Count || Index < 0 || Index >= models.ModelMaxNum[SetNum])
        {
            return $"It names slot {Index} of case {SetNum}, which the showcase does not have.";
        }

        if (!models.IsMaked(SetNum, Index))
        {
            return $"It names slot {Index} of case {SetNum}, which holds no confection.";
        }

        // Counted, the clear is the player's last; not yet counted, the player has cleared nothing since.
        var clears = UserData.Instance.ClearCount - (IsCounted ? 1 : 0);
        if (ClearAt < 0 || (isLaunch && ClearAt != clears))
        {
            return ClearAt < 0 ? "It does not say which clear it is." : $"It is clear {ClearAt}, where the player's last is {clears}.";
        }

        if (Coins < 0 || FacesPaid < 0)
        {
            return "Its counts are below nothing.";
        }

        bool isCelebrating = IsDecorated || FacesPaid > 0 || IsCasePaid;
        return isCelebrating && !models.IsMaked(SetNum) ? $"It celebrates case {SetNum}, which is not complete." : null;
    }

    // The record was checked when it was first read, and each change moves it on together with the progress it tracks, which
    // may run a step ahead of it in between (the clear count rises in the frame that the record is counted).
    private static void Change(Action<UnfinishedClear> change)
    {
        if (AsStored is { } clear)
        {
            change(clear);
            PlayerPrefsUtils.SetObject(Key, clear);
        }
    }
}
