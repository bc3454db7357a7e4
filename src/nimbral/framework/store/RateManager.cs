/*
 * Decides when to ask for a rating, records the answer and acts on it. ShowRateDialog opens the
 * dialog if it is forced or due, and the dialog answers through one of two callbacks, leading to
 * Rate or to Postpone. Both go through SetState, which stamps the time, reports a positive score
 * to analytics and saves. Init loads the stored record once; it has to run first, since until then
 * the data are those of a new player.
 */
using System.Globalization;
using DavodEdiraz.Analytics;
using DavodEdiraz.Attributes;
using DavodEdiraz.UI;

namespace DavodEdiraz.Store.Rate;

/// <summary>Asks for a rating: a good one leads to the review page, a poor one to a feedback mail.</summary>
public sealed class RateManager : SettingsObject<RateManager>
{
    private const string DataKey = "RateData";
    /// <summary>
    /// The highest score that still leads to the mail: 3 does, 4 opens the review page.
    /// </summary>
    private const int BestPoorScore = 3;

    public EngineTimeSpan intervalOnPostponed = EngineTimeSpan.CreateFromTotalHours(12);
    public EngineTimeSpan intervalOnRefused = EngineTimeSpan.OneYear;
    [Disable] public int appStoreId;
    public string titleLabelText = "Like our game?";
    public string rateLabelText = "Rate now";
    public string refuseLabelText = "No, thanks";
    public string postponeLabelText = "Remind me later";

    private RateData data = new();

    public enum RateState
    {
        Unrated = 0,
        Rated = 1,
        Refusal = 2,
    }

    public int AppStoreId => appStoreId;

    public int CountToShow => data.CountToShow;

    public int RateScore => data.RateScore;

    private static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    /// <summary>
    /// A new record is Unrated with a time in year 1, so it is due at once. With the default 12
    /// hours, a postponement at 08:00 is due again from 20:00.
    /// </summary>
    private bool IsDue => data.State switch
    {
        RateState.Rated => false,
        RateState.Unrated => Now - data.ChangedAt >= intervalOnPostponed.ToTimeSpan(),
        RateState.Refusal => Now - data.ChangedAt >= intervalOnRefused.ToTimeSpan(),
        _ => true,
    };

    public override void Init()
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            LoadData();
        }
    }

    public void LoadData() => data = IOUtility.PlayerPrefs.LoadRecord<RateData>(DataKey);

    public void SaveData() => IOUtility.PlayerPrefs.SaveEncryptedObject(DataKey, data);

    /// <summary>
    /// The fresh record makes an unforced dialog due again immediately.
    /// </summary>
    public void ResetData()
    {
        IOUtility.PlayerPrefs.DeleteEncryptedKey(DataKey);
        data = new();
    }

    /// <summary>Whether the dialog was shown. Unforced, it is not after a rating, nor soon after a postponement.</summary>
    public bool ShowRateDialog(bool forced, Action? onComplete = null)
    {
        if (!forced && !IsDue)
        {
            return false;
        }

        TopDialogsManager.Instance.ShowRateDialog(score => Close(() => Rate(score)), () => Close(Postpone));
        return true;

        void Close(Action record)
        {
            // The answer is recorded before the dialog is hidden, and onComplete comes last, when
            // it can already read the new state.
            record();
            TopDialogsManager.Instance.HideAll();
            onComplete?.Invoke();
        }
    }

    public void Rate(int score)
    {
        // Recorded before the player is sent out of the game, so the answer does not depend on
        // their return.
        SetState(RateState.Rated, score);
        if (score > BestPoorScore)
        {
            StoreManager.Instance.OpenReviewPage();
        }
        else
        {
            var build = Runtime.Current.Build;
            StoreManager.OpenMailer($"{build.ProductName}({build.Version}) Feedback", "Please tell us what you didn't like: ");
        }
    }

    /// <summary>
    /// The score of 0 keeps SetState from sending an analytics event, and the new time starts the
    /// interval afresh.
    /// </summary>
    public void Postpone() => SetState(RateState.Unrated, 0);

    public void SetState(RateState state, int score)
    {
        (data.State, data.RateScore, data.ChangedAt) = (state, score, Now);
        // Counts recorded answers, postponements included, and not openings of the dialog.
        data.CountToShow++;
        if (score > 0)
        {
            AnalyticsManager.Instance.SendEvent(DefaultEventKeys.PostRateScoreKey, score);
        }

        SaveData();
    }

    public sealed class RateData
    {
        private const string TimeFormat = "yyyyMMddHHmmss";

        public RateState State;
        public int RateScore;
        public int CountToShow;
        public string? changedStateDateTime = DateTime.MinValue.ToString(TimeFormat, CultureInfo.InvariantCulture);

        internal DateTime ChangedAt
        {
            // Missing or unreadable text counts as a time long past, so the dialog becomes due
            // rather than the load failing.
            get => DateTime.TryParseExact(changedStateDateTime, TimeFormat, CultureInfo.InvariantCulture, default, out var time)
                ? time
                : DateTime.MinValue;
            set => changedStateDateTime = value.ToString(TimeFormat, CultureInfo.InvariantCulture);
        }
    }
}
