/*
 * Formats a remaining time into a label. The TimeSpan overload converts to seconds and passes
 * through the overload that takes seconds, which writes the text.
 */
using Engine.UI;
using Quarn.Displayers;

namespace Quarn.Widgets;

/// <summary>Shows a time left as minutes and seconds, or as whole hours when it is long.</summary>
public sealed class TimerUI : Component
{
    /// <summary>
    /// The backslash is required: a TimeSpan format rejects a bare colon.
    /// </summary>
    private const string TIMER_FORMAT = @"mm\:ss";
    private const string HOURS_POSTFIX = "H";
    private const int MIN_HOURS_TO_DISPLAY = 1;

    [Serialized]
    private Label _timerText = null!;

    [Serialized]
    public BaseDisplayer Displayer { get; private set; } = null!;

    public void Initialize() => Displayer.Initialize();

    public void SetTimeLeft(double seconds)
    {
        // The format cuts off fractions of a second, so rounding to milliseconds first lets
        // 59.9996 show as 01:00 and not 00:59, while 59.9 still shows as 00:59.
        var time = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));
        _timerText.Text =
            time.Hours <= MIN_HOURS_TO_DISPLAY ? time.ToString(TIMER_FORMAT) : $"{time.Hours}{HOURS_POSTFIX}";
    }

    public void SetTimeLeft(DateTime dateTime) => SetTimeLeft(dateTime.Second);

    public void SetTimeLeft(TimeSpan timeSpan) => SetTimeLeft(timeSpan.TotalSeconds);
}
