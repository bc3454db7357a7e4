/*
 * Holds a configured set of notifications and checks it. The first Validate of an entry parses its
 * texts into typed values and remembers the verdict. GetValidNotifications keeps the entries that
 * would fire in the future, and Limit, which the manager calls after it, caps the total. Both
 * replace the array, so entries once dropped do not come back. Fire times are worked out from the
 * clock at each reading.
 */
using System.Globalization;
using DavodEdiraz.RemoteConfig;

namespace DavodEdiraz.Notification;

public sealed partial class ReengagementNotificationManager
{
    public enum NotificationType
    {
        Undefined = -1,
        Delayed = 0,
        Timed = 1,
    }

    public sealed class ReengagementRemoteConfig : RemoteConfigJson
    {
        public ReengagementNotification?[]? notifications;

        /// <summary>Drops, for good, the notifications that are not valid now, and answers the rest.</summary>
        public List<ReengagementNotification> GetValidNotifications()
        {
            // OfType also drops null entries. The list and the new array are separate but share
            // their entries, so a later repeat limit shows in both.
            var valid = (notifications ?? []).OfType<ReengagementNotification>().Where(entry => entry.IsValid).ToList();
            notifications = [.. valid];
            return valid;
        }

        /// <summary>Cuts the notifications, repeats counted, to at most <paramref name="most"/>; answers how many there were.</summary>
        internal long Limit(int most)
        {
            // A long, because adding up several int repeat counts could overflow an int.
            long asked = 0;
            var kept = new List<ReengagementNotification>();
            foreach (var entry in notifications ?? [])
            {
                if (entry is { } && entry.Validate())
                {
                    // With most at 500 and entries of 300, 300 and 100 repeats, the room is 500,
                    // 200 and 0. The second entry is cut to 200, the third is dropped, and the
                    // answer is 700.
                    long room = most - Math.Min(asked, most);
                    asked += entry.RepeatCount;
                    if (room > 0)
                    {
                        entry.LimitRepeats((int)room);
                        kept.Add(entry);
                    }
                }
            }

            notifications = [.. kept];
            return asked;
        }

        public override string ToString() =>
            "ReengagementNotifications: " + string.Concat((notifications ?? []).Select(entry => $"\n  {entry}"));
    }

    /// <summary>One notification, or a series of them, timed from the moment the player leaves.</summary>
    public sealed class ReengagementNotification
    {
        public const char RepeatSplitter = 'x';

        private const int MaxRepeatCount = 100;

        public string? title;
        public string? body;
        public int badge = -1;

        /// <summary>A span such as "3d" or "12h".</summary>
        public string? delay;

        /// <summary>A time of day such as "19:00", on the day that the delay reaches.</summary>
        public string? time;

        /// <summary>An interval and a count, such as "1dx7".</summary>
        public string? repeat;

        private TimeSpan _delay;
        private TimeSpan _time;
        /// <summary>
        /// Null until Validate has run; texts changed after that are not read again.
        /// </summary>
        private bool? isValid;

        /// <summary>
        /// Without a title, the body moves up to take its place and Body gives a fixed line
        /// instead.
        /// </summary>
        public string Title => string.IsNullOrEmpty(title) ? body ?? "" : title;

        public string Body => string.IsNullOrEmpty(title) ? "Tap to play!" : body ?? "";

        public int Badge => badge;

        public NotificationType Type { get; private set; } = NotificationType.Undefined;

        public TimeSpan RepeatInterval { get; private set; }

        public int RepeatCount { get; private set; }

        /// <summary>When the first notification would fire if the player left now.</summary>
        public DateTime Schedule => ScheduleFrom(Now);

        /// <summary>
        /// One reading of the clock serves both sides of the comparison. A zero delay without a
        /// time gives now itself, which is not later, so such an entry is invalid.
        /// </summary>
        public bool IsValid => Validate() && Now is var now && ScheduleFrom(now) > now;

        private static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

        /// <summary>Reads the texts, once, with a warning about the first that is wrong.</summary>
        public bool Validate() => isValid ??= (body = body?.Trim()) is { Length: > 0 } && ValidateDates();

        /// <summary>
        /// Changes the count but not the repeat text, so ToString still shows the series as
        /// configured.
        /// </summary>
        internal void LimitRepeats(int most) => RepeatCount = Math.Min(RepeatCount, most);

        public override string ToString()
        {
            var series = RepeatCount > 1 ? $" {repeat}" : "";
            return Type switch
            {
                NotificationType.Delayed => $"[Reengagement: Delayed({delay}{series}) - {body}]",
                NotificationType.Timed => $"[Reengagement: Timed({delay}+{time}{series}) - {body}]",
                _ => "[Reengagement: Undefined]",
            };
        }

        private static bool Refuse(string warning)
        {
            Log.Warning(warning);
            return false;
        }

        /// <summary>
        /// At 20:00 on Monday, a time of 19:00 without a delay has passed and moves to Tuesday. A
        /// delay of one day also gives Tuesday at 19:00, since the date is taken after adding the
        /// delay. An entry of undefined type gets MinValue, which is not later than now.
        /// </summary>
        private DateTime ScheduleFrom(DateTime now) => Type switch
        {
            NotificationType.Delayed => now + _delay,
            NotificationType.Timed when (now + _delay).Date + _time is var timed => timed < now ? timed.AddDays(1) : timed,
            _ => DateTime.MinValue,
        };

        /// <summary>
        /// The schedule and the repeat must be parsed before the last date is computed from them.
        /// For "1dx7" that date is six days after the first.
        /// </summary>
        private bool ValidateDates()
        {
            try
            {
                // Working out the last date throws if it lies beyond the calendar. The margin is for leaving later.
                return ValidateSchedule() && ValidateRepeat()
                    && (Schedule + RepeatInterval * (RepeatCount - 1)).Year < DateTime.MaxValue.Year;
            }
            catch (Exception failure) when (failure is OverflowException or ArgumentException)
            {
                return Refuse($"The dates of the notification \"{body}\" are out of range.");
            }
        }

        private bool ValidateSchedule()
        {
            // An empty delay counts as zero, so a time on its own means its next occurrence.
            if (!string.IsNullOrEmpty(delay))
            {
                if (!EngineTimeSpan.TryParse(delay, out var span) || span.Value < 0)
                {
                    return Refuse("Fail to parse delay for " + delay);
                }

                _delay = span.ToTimeSpan();
            }

            Type = string.IsNullOrEmpty(time) ? NotificationType.Delayed
                : TimeSpan.TryParse(time, CultureInfo.InvariantCulture, out _time) ? NotificationType.Timed
                : NotificationType.Undefined;
            return Type != NotificationType.Undefined || Refuse("Fail to parse time for " + time);
        }

        private bool ValidateRepeat()
        {
            if (string.IsNullOrEmpty(repeat))
            {
                RepeatCount = 1;
                return true;
            }

            // Lower case lets "1DX7" pass as "1dx7". Pieces after the second are ignored.
            var pieces = repeat.ToLowerInvariant().Split(RepeatSplitter);
            if (!EngineTimeSpan.TryParse(pieces[0], out var interval) || interval.Value <= 0)
            {
                return Refuse("Fail to parse repeat interval for " + repeat);
            }

            RepeatInterval = interval.ToTimeSpan();
            if (pieces.Length == 1)
            {
                // The maximum only fills in for a missing count. A written one, such as in
                // "1dx300", is not held to it, though Limit may cut it later.
                RepeatCount = MaxRepeatCount;
                Log.Warning($"Repeat Count {MaxRepeatCount}(MaxRepeatCount) is not recomended");
                return true;
            }

            // A count that is not a number becomes 0 and is refused like a written 0.
            RepeatCount = int.TryParse(pieces[1], CultureInfo.InvariantCulture, out var count) ? count : 0;
            return RepeatCount > 0 || Refuse($"The repeat count[{RepeatCount}] is invalid");
        }
    }
}
