using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Home;

/// <summary>
/// The countdown of an event button or view, in its child label "BtnTime" (or a label named by the view).
/// It ticks in steps of an hour, a minute or a second depending on what is left, and when it runs out
/// the home buttons refresh, which starts the countdown of the new season.
/// </summary>
public sealed class MainBtnLeftTime : Behaviour
{
    public const string LabelPath = "BtnTime";

    /// <summary>Path of the label under this element; views point it at their own.</summary>
    public string labelPath = LabelPath;

    /// <summary>Runs when the countdown reaches 0, instead of the home refresh (views close or refresh themselves).</summary>
    public Action? onRunOut;

    public long leftSeconds { get; private set; }

    public float tickLeft { get; private set; }

    /// <summary>Length of a tick in seconds; 0 before the first <see cref="SetLeftTime"/>.</summary>
    public int tickStep { get; private set; }

    private GameObject? label;

    public void SetLeftTime(long seconds)
    {
        label = labelPath.Length == 0 ? GameObject : Transform.Find(labelPath)?.GameObject;
        if (label == null)
        {
            return;
        }

        leftSeconds = seconds;
        tickStep = TimeUtil.LeftTimeStartStep(seconds);
        tickLeft = tickStep;
        ShowLeftTime();
    }

    /// <summary>Writes the countdown in the shared format: days and hours, hours and minutes, or minutes and seconds.</summary>
    public void ShowLeftTime()
    {
        if (label == null)
        {
            return;
        }

        var (key, args) = TimeUtil.LeftTimeText(leftSeconds);
        EventUi.SetFormat(label.Transform, string.Empty, key, args);
    }

    protected override void Update()
    {
        if (tickStep <= 0)
        {
            return;
        }

        tickLeft -= GameTime.UnscaledDeltaTime;
        if (tickLeft >= 0)
        {
            return;
        }

        leftSeconds -= tickStep;
        if (leftSeconds > 0)
        {
            tickStep = TimeUtil.LeftTimeNextStep(leftSeconds);
            tickLeft = tickStep;
            ShowLeftTime();
            return;
        }

        // Ran out: stop until someone sets the next season's time.
        tickStep = 0;
        if (onRunOut != null)
        {
            onRunOut();
        }
        else
        {
            MainActivityManager.RefreshIfAlive();
        }
    }
}
