using Game.Compliance.Ui;
using Game.Framework.Events;

namespace Game.Compliance.Countdown;

/// <summary>
/// Counts a minor's play window down from the login's server time to 21:00 local time, on a
/// one-second real-time tick: the tip at the start, at 10 minutes and at 1 minute, the label in
/// the last 10 minutes, and the deny dialog when the time is up. Nothing of it is stored.
/// </summary>
public sealed class CountTimeService
{
    public const int childStartHour = 20;
    public const int childPlayHours = 1;

    private Timer? _timer;

    public static CountTimeService Instance => GameRun.Current.Single(static () => new CountTimeService(), static _ => true);

    public e_TimerStatus timerStatus { get; private set; }

    /// <summary>Milliseconds counted since the countdown started.</summary>
    public long timeTicks { get; private set; }

    /// <summary>The device clock at the last count, milliseconds since 1970.</summary>
    public long lastTicks { get; private set; }

    /// <summary>The length of the countdown in milliseconds.</summary>
    public long timeLeftMilliseconds { get; private set; }

    public bool countPop10m { get; private set; }

    public bool countPop1m { get; private set; }

    /// <summary>The milliseconds from <paramref name="srvTime"/> (seconds) to 21:00 local of its UTC day, plus one; 0 outside 20:00 to 21:00.</summary>
    public static long TimeLeftInWindow(long srvTime)
    {
        var day = readUnixTimestamp(srvTime).Date;
        var start = JavaDate.GetJavaTimeStampMilliSeconds(DateTime.SpecifyKind(day.AddHours(childStartHour), DateTimeKind.Unspecified));
        var end = JavaDate.GetJavaTimeStampMilliSeconds(DateTime.SpecifyKind(day.AddHours(childStartHour + childPlayHours), DateTimeKind.Unspecified));
        var server = srvTime * 1000;
        return server < start || server > end ? 0 : end - server + 1;
    }

    public static DateTime readUnixTimestamp(long s) => JavaDate.FromUnixTimestamp(s);

    public void start(long srvTime)
    {
        timeLeftMilliseconds = TimeLeftInWindow(srvTime);
        if (timeLeftMilliseconds < 1)
        {
            AntiAddictionPlatform.dismissCountTimePop();
            AntiAddictionPlatform.showDenyPopup();
            stop();
            return;
        }

        timeTicks = 0;
        lastTicks = JavaDate.GetSystemCurrentTimeMillis();
        initTimer();
    }

    public void stop()
    {
        endTimer();
        timerStatus = e_TimerStatus.Stop;
        timeTicks = 0;
        countPop10m = false;
        countPop1m = false;
    }

    public void onPause()
    {
        if (timerStatus != e_TimerStatus.Start)
        {
            return;
        }

        lastTicks = JavaDate.GetSystemCurrentTimeMillis();
        timerStatus = e_TimerStatus.Paused;
        endTimer();
    }

    public void onResume()
    {
        if (timerStatus != e_TimerStatus.Paused)
        {
            return;
        }

        Count();
        timerStatus = e_TimerStatus.Start;
        startTimer();
    }

    public void startTimer() => initTimer();

    public void endTimer()
    {
        try
        {
            _timer?.Cancel();
        }
        catch (InvalidOperationException exception)
        {
            FrameworkLog.Error("CountTimeService : timer not cancelled: " + exception.Message);
        }

        _timer = null;
    }

    private void initTimer()
    {
        countPop10m = false;
        countPop1m = false;
        _timer ??= Timer.Register(7200, static () => { }, _ => Tick(), 1, isLooped: true, useRealTime: true, autoDestroyOwner: null);
        timerStatus = e_TimerStatus.Start;
        AntiAddictionPlatform.showCountTimePop(SecondsLeft());
        Count();
    }

    private void Tick()
    {
        var seconds = SecondsLeft();
        var left = timeLeftMilliseconds - timeTicks;
        if (timeTicks >= timeLeftMilliseconds)
        {
            countPop10m = false;
            countPop1m = false;
            AntiAddictionPlatform.updateCountDownTips(0);
            AntiAddictionPlatform.dismissCountTimePop();
            AntiAddictionPlatform.showDenyPopup();
            stop();
            return;
        }

        if (left <= 60_000)
        {
            if (!countPop1m)
            {
                FrameworkLog.Info("CountTimeService : 还剩 " + seconds + "秒");
                AntiAddictionPlatform.showCountTimePop(seconds);
                countPop1m = true;
            }

            AntiAddictionPlatform.updateCountDownTips(seconds);
        }
        else if (left <= 600_000)
        {
            if (!countPop10m)
            {
                FrameworkLog.Info("CountTimeService : 还剩 " + seconds + "秒");
                countPop10m = true;
                AntiAddictionPlatform.showCountTimePop(seconds);
            }

            AntiAddictionPlatform.updateCountDownTips(seconds);
        }

        Count();
    }

    // Halves round to the even second, as the platform's rounding does.
    private int SecondsLeft() => (int)Math.Round((timeLeftMilliseconds - timeTicks) / 1000.0);

    // The count follows the device clock, so time in the background or a clock jump counts too.
    private void Count()
    {
        var now = JavaDate.GetSystemCurrentTimeMillis();
        timeTicks += now - lastTicks;
        lastTicks = now;
    }
}
