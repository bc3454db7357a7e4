/*
 * Joins the event name and its name=value pairs into one line and logs it.
 */
using System.Globalization;
using System.Text;

namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Writes every event to the log, one line each.</summary>
public sealed class EngineLogAnalyticsAdapter : AnalyticsAdapter
{
    protected internal override bool _SendEvent(IEventKey eventKey, object?[] parameters)
    {
        var line = new StringBuilder("AnalyticsEvent:").Append(eventKey.EventName);
        for (var i = 0; i < parameters.Length; i++)
        {
            // The invariant culture writes 1.5 the same way on every device, and not as 1,5 on
            // some.
            line.Append(CultureInfo.InvariantCulture, $", {eventKey.ParameterNames[i]}={parameters[i]}");
        }

        Log.Info(line.ToString());
        return true;
    }
}
