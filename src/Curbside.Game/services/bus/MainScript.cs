using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Receives the native side's screen start-up message.</summary>
public interface IGameMainReceiver
{
    void GameMain(int[] screen);
}

/// <summary>The services root on the persistent "main" object.</summary>
[ClassState]
public sealed class MainScript : Behaviour, IGameMainReceiver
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

    /// <summary>The screen is ready: start the second stage of the services.</summary>
    public void GameMain(int[] screen) => MsgSend.Send(MsgID.InitMgrCtrl);
}
