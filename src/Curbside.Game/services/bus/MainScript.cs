/*
 * Brings the services up in two stages. Awake builds and initialises ServiceBoot; later the
 * bridge's InitScreen sends "GameMain" to its own object, and that posts InitMgrCtrl on the bus.
 * The call goes by name, so renaming GameMain, or placing this component on another object than
 * the bridge, breaks the second stage.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>The services root on the persistent "main" object.</summary>
[ClassState]
public sealed class MainScript : Behaviour
{
    public const string FirstStartKey = "TallyLog_Level";

#pragma warning disable CA2211 // class-level instance of the services root
    public static MainScript? inst;
#pragma warning restore CA2211

    public ServiceBoot? Boot { get; private set; }

    internal static void ResetStatics() => inst = null;

    protected override void Awake()
    {
        inst = this;
        Boot = new ServiceBoot();
        World.DontDestroyOnLoad(GameObject);
        Boot.Init(GameObject);
        // The event travels over the bus, so it comes after Boot.Init; without a dispatcher it
        // would be dropped while the flag was still set.
        if (PlayerPrefs.GetInt(FirstStartKey) == 0)
        {
            MsgSend.TallyLog("Level2", "000_TipsView_Open");
            PlayerPrefs.SetInt(FirstStartKey, 1);
        }
    }

    protected override void OnDestroy()
    {
        if (inst == this)
        {
            inst = null;
        }
    }

    /// <summary>The screen is ready (width, height, notch height): start the second stage of the services.</summary>
#pragma warning disable CA1822, IDE0060 // called by name with the screen, which it does not need
    public void GameMain(int[] screen) => MsgSend.Send(MsgID.InitMgrCtrl);
#pragma warning restore CA1822, IDE0060
}
