using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Boot;

/// <summary>
/// The home scene's boot: creates the long-lived managers once per process, seeds a new profile,
/// loads what every view needs, and opens the home screen or, for a new player, the first level.
/// </summary>
[ClassState]
public sealed class GameStart : Behaviour
{
    public const string MainName = "main";
    public const string AudioName = "AudioSource";
    public const string PlayerInfoName = "PlayerInfo";
    public const string ViewManagerName = "ViewManager";
    public const string DialogOpenName = "dialogOpenManager";
    public const string StartViewPath = "UI/StartView";
    public const string CanvasName = "Canvas";
    public const string LevelScene = "Game";

    // Guards against creating a manager twice when the home scene is entered again.
    public static GameObject? mainObj { get; private set; }

    public static GameObject? audioObj { get; private set; }

    public static GameObject? playerInfoObj { get; private set; }

    public static GameObject? viewManagerObj { get; private set; }

    public static GameObject? dialogOpenObj { get; private set; }

    protected override void Start() => InitGame();

    public void InitGame()
    {
        if (!Alive(mainObj))
        {
            mainObj = CreatePersistent(MainName, "MainScript, DownloadJson");
            var billing = mainObj.AddComponent<BillingData>();
            billing.SKUS = BillingData.CreateSkus();
        }

        BootHooks.RunStep(BootStep.Vibration);

        if (!Alive(audioObj))
        {
            audioObj = new GameObject(AudioName);
            World.DontDestroyOnLoad(audioObj);
            audioObj.AddComponent<AudioSource>();
            BootHooks.RunCreate(audioObj, "AudioManager.SetBgmSource");
        }

        if (!Alive(playerInfoObj))
        {
            playerInfoObj = new GameObject(PlayerInfoName);
            World.DontDestroyOnLoad(playerInfoObj);
            playerInfoObj.AddComponent<PlayerInfoCtrl>();
            playerInfoObj.AddComponent<SaveNotice>();
            PlayerInfoCtrl.RestoreInfinityLife();
        }

        if (!Alive(viewManagerObj))
        {
            viewManagerObj = CreatePersistent(ViewManagerName, "ViewManager");
        }

        if (!Alive(dialogOpenObj))
        {
            dialogOpenObj = CreatePersistent(DialogOpenName, "DialogOpenManager");
        }

        // Only a missing key seeds a default: a player who spent everything keeps 0.
        if (!PlayerInfoCtrl.HasKey("ItemCount3"))
        {
            Ledger.Show(LedgerKind.Grant, ItemType.Heart, GameConst.StartHearts, "new profile");
            PlayerInfoCtrl.SetHeart(GameConst.StartHearts);
        }

        if (!PlayerInfoCtrl.HasKey("ItemCount4"))
        {
            Ledger.Show(LedgerKind.Grant, ItemType.Coin, GameConst.StartCoins, "new profile");
            PlayerInfoCtrl.SetCoin(GameConst.StartCoins);
        }

        ConfigCtrl.SetCollectConfig();
        BootHooks.RunStep(BootStep.PlayBgm);
        ConfigCtrl.SetLocalizationKeys((int)PlayerInfoCtrl.GetClientLanguageType());
        BootHooks.RunStep(BootStep.Recharge);
        OpenFirstScreen();
    }

    private static void OpenFirstScreen()
    {
        // Building the home screen for a start that goes straight into a level would only delay its first frame.
        if (PlayerInfoCtrl.GetCurLevel() != 0 && !Board.LevelLaunch.IsEntering)
        {
            OpenHomeScreen();
            return;
        }

        // A player who has not won the first level, or a start with a level named, goes straight into it.
        BootHooks.RunStep(BootStep.ResetViews);
        SceneManager.LoadScene(LevelScene);
    }

    private static void OpenHomeScreen()
    {
        if (!Resources.HasTemplate(StartViewPath))
        {
            Log.Warning("boot: the home screen template " + StartViewPath + " is not there yet");
            return;
        }

        var canvas = GameObject.Find(CanvasName);
        if (canvas == null)
        {
            Log.Error("boot: the scene has no \"" + CanvasName + "\" for the home screen");
            return;
        }

        if (Resources.Instantiate(StartViewPath, canvas.Transform) is { } home)
        {
            Widgets.RightToLeft.Apply(home);
        }
    }

    private static GameObject CreatePersistent(string name, string expected)
    {
        var go = new GameObject(name);
        World.DontDestroyOnLoad(go);
        BootHooks.RunCreate(go, expected);
        return go;
    }

    private static bool Alive(GameObject? go) => go != null && !go.IsDestroyed;

    internal static void ResetStatics()
    {
        mainObj = null;
        audioObj = null;
        playerInfoObj = null;
        viewManagerObj = null;
        dialogOpenObj = null;
    }
}
