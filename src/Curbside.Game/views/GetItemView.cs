/*
 * Shows received items flying to their counters and adds them to the player's holdings.
 * ShowGetItems places one icon per item type at its source and starts Fly, which waits FlightDelay
 * and then sets iconFlying or coinFlying. Update moves whatever those flags allow, and the first
 * flight to finish calls Grant. The granted flag guards the pending list: ShowGetItems and
 * OnDestroy also call Grant, so a flight that is replaced or cut short still pays out, and only
 * once.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>
/// Received items fly from where they were shown to their counters: boosters and hearts to the bottom,
/// unlimited hearts to the heart counter, coins as six spreading coins to the coin counter. The items
/// are granted when the first flight ends.
/// </summary>
[ClassState]
public sealed class GetItemView : Behaviour
{
    public const string Path = "UI/Common/GetItemEff/GetItemView";
    public const int SortingOrder = 190;
    public const float FlightDelay = 0.42f;
    public const float IconFlightSeconds = 0.5f;
    public const float CoinSpreadSeconds = 0.3f;
    public const float CoinFlightSeconds = 0.6f;
    public const int CoinCount = 6;

    /// <summary>
    /// Offsets the six coins spread towards, one per coin, so the array needs at least CoinCount
    /// entries. The spread covers 0.3 s at three times the offset per second, about 90 percent of
    /// it: (-102, 78) moves a coin by roughly (-91.8, 70.2).
    /// </summary>
    public static readonly Vector2[] CoinSpread =
    [
        new(-102, 78), new(38, 61), new(65, -39), new(-82, -93), new(-122, -4), new(-19, 59),
    ];

    /// <summary>
    /// Icons of the current flight, keyed by item type, with all unlimited-heart types under
    /// HeartInfinity15m. Two items of one type share an entry, where the later one wins, but both
    /// stay in pending and are both granted.
    /// </summary>
    private readonly Dictionary<int, GameObject> icons = new();
    /// <summary>
    /// Holds each icon's whole way to its target, not a speed per second; FlyIcons scales it to the
    /// flight time.
    /// </summary>
    private readonly Dictionary<GameObject, Vector3> velocities = new();
    private readonly GameObject?[] coins = new GameObject?[CoinCount];
    private readonly Vector3[] coinVelocity = new Vector3[CoinCount];
    private List<Item> pending = new();
    private GameObject? flyCoins;
    /// <summary>
    /// Starts true because nothing is carried yet, so the Grant call at the start of the first
    /// ShowGetItems does nothing.
    /// </summary>
    private bool granted = true;
    private bool iconFlying;
    private bool coinFlying;
    private float iconTimer;
    private float coinTimer;
    private Routine? flight;

    public static GameObject? viewObj { get; private set; }

    public static GetItemView? instance { get; private set; }

    public static GameObject? OpenGetItemView()
    {
        viewObj = ViewManager.OpenView(Path, SortingOrder);
        instance = viewObj?.GetComponent<GetItemView>();
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        instance = null;
    }

    /// <summary>The items a flight is carrying and has not granted yet.</summary>
    public bool HasPendingGrant => !granted;

    protected override void Awake()
    {
        instance = this;
        flyCoins = ViewParts.Find(this, "FlyCoins");
        for (var i = 0; i < CoinCount; i++)
        {
            coins[i] = ViewParts.Find(this, "FlyCoins/FlyCoin" + i.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void ShowGetItems(IReadOnlyList<Item> items, IReadOnlyList<Vector3> sources)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(sources);

        // A new flight must not swallow the items of one still in the air.
        Grant();
        // A Fly still waiting out its delay would otherwise wake up and launch the new icons too
        // early.
        StopCoroutine(flight);
        // Coins must be back under FlyCoins before ShowIcon moves that holder, or they would not
        // travel to the new source with it.
        EndCoinFlight();
        foreach (var icon in icons.Values)
        {
            icon.SetActive(false);
        }

        icons.Clear();
        velocities.Clear();
        (iconTimer, coinTimer, iconFlying, coinFlying) = (0, 0, false, false);
        pending = items.Where(static i => i != null).ToList();
        // An empty list counts as granted already, so no ledger entry or screen refresh follows.
        granted = pending.Count == 0;
        for (var i = 0; i < pending.Count; i++)
        {
            // A source list that is too short is no error: icons beyond its end start at
            // Vector3.Zero.
            var source = i < sources.Count ? sources[i] : Vector3.Zero;
            ShowIcon(pending[i], source);
        }

        flight = StartCoroutine(Fly());
    }

    private void ShowIcon(Item item, Vector3 source)
    {
        // Item types from HeartInfinity15m upwards are unlimited hearts; they share the ItemHeart
        // icon and show a duration instead of a count.
        var infinity = item.itemType >= (int)ItemType.HeartInfinity15m;
        var icon = ViewParts.Find(this, infinity ? "ItemHeart" : "Item" + item.itemType.ToString(CultureInfo.InvariantCulture));
        if (icon == null)
        {
            // An item without an icon is not drawn, but it stays in pending and is granted with
            // the rest.
            return;
        }

        var text = icon.Transform.Find("ItemText")?.GameObject.GetOrAddComponent<Widgets.TextSet>();
        if (infinity)
        {
            text?.SetText(LangKeys.HeartInfinityTime((ItemType)item.itemType), true);
        }
        else
        {
            text?.SetText("x" + item.itemCount.ToString(CultureInfo.InvariantCulture), false);
        }

        if (item.itemType == (int)ItemType.Coin && flyCoins != null)
        {
            // The holder moves first, while the coins are still its children, so they arrive at
            // the source with it. Only then are they moved to the view itself, to fly
            // independently of the holder.
            flyCoins.Transform.Position = source;
            foreach (var coin in coins)
            {
                coin?.Transform.SetParent(Transform, true);
            }
        }

        icon.Transform.Position = source;
        icon.SetActive(true);
        icons[infinity ? (int)ItemType.HeartInfinity15m : item.itemType] = icon;
    }

    private System.Collections.IEnumerator Fly()
    {
        yield return new WaitForSeconds(FlightDelay);
        var bottom = ViewParts.Find(this, "Bottom/ItemTarget");
        var heart = ViewParts.Find(this, "HeartTarget");
        foreach (var (type, icon) in icons)
        {
            if (type == (int)ItemType.Coin)
            {
                // The single coin icon was visible during the delay; the six coins replace it now.
                icon.SetActive(false);
                foreach (var coin in coins)
                {
                    coin?.SetActive(true);
                }

                coinFlying = true;
                continue;
            }

            var target = type >= (int)ItemType.HeartInfinity15m ? heart : bottom;
            // Without a target the difference is zero: the icon stays in place for the flight time
            // and the grant still happens.
            velocities[icon] = (target?.Transform.Position ?? icon.Transform.Position) - icon.Transform.Position;
            iconFlying = true;
        }
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        if (iconFlying)
        {
            FlyIcons(dt);
        }

        if (coinFlying)
        {
            FlyCoins(dt);
        }
    }

    private void FlyIcons(float dt)
    {
        iconTimer += dt;
        foreach (var (icon, v) in velocities)
        {
            // The factor 2 is one divided by IconFlightSeconds: over 0.5 s the steps add up to 0.5
            // * 2 = 1 times the whole way. Changing the duration means changing this factor too.
            icon.Transform.Position += v * dt * 2;
        }

        if (iconTimer > IconFlightSeconds)
        {
            iconFlying = false;
            foreach (var icon in velocities.Keys)
            {
                icon.SetActive(false);
            }

            Grant();
        }
    }

    private void FlyCoins(float dt)
    {
        coinTimer += dt;
        var target = ViewParts.Find(this, "CoinTarget")?.Transform.Position ?? Vector3.Zero;
        for (var i = 0; i < CoinCount; i++)
        {
            if (coins[i] is not { } coin)
            {
                continue;
            }

            if (coinTimer <= CoinSpreadSeconds)
            {
                coin.Transform.Position += new Vector3(CoinSpread[i] * dt * 3, 0);
                // Recomputed on each spread step, so the value left by the last one leads from
                // where the coin ended up to the counter.
                coinVelocity[i] = target - coin.Transform.Position;
            }
            else
            {
                // The second phase lasts 0.6 - 0.3 = 0.3 s, and 0.3 * 3.3 = 0.99 brings the coin
                // almost exactly to the counter. The factor depends on both durations.
                coin.Transform.Position += coinVelocity[i] * dt * 3.3f;
            }
        }

        if (coinTimer > CoinFlightSeconds)
        {
            EndCoinFlight();
            // When icons flew as well, their 0.5 s flight has already granted everything and this
            // call does nothing; with coins alone, this is the call that grants.
            Grant();
        }
    }

    private void EndCoinFlight()
    {
        coinFlying = false;
        foreach (var coin in coins)
        {
            if (coin == null || flyCoins == null)
            {
                continue;
            }

            coin.SetActive(false);
            coin.Transform.SetParent(flyCoins.Transform, false);
            coin.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Grants the carried items once, then lets the screens show the new counts.</summary>
    private void Grant()
    {
        if (granted)
        {
            return;
        }

        // Set before the calls below, so a Grant triggered from inside them returns at once
        // instead of paying twice.
        granted = true;
        Ledger.ShowItems(LedgerKind.Reward, pending, "reward list");
        ItemCtrl.GrantItems(pending);
        LevelEndLinks.HomeRefreshTopInfo();
        PlayerInfoCtrl.CheckFunUnlockViews();
        EventLinks.PyramidShowIfAsked();
    }

    protected override void OnDestroy()
    {
        // Items still in the air when the screen goes are granted, not lost.
        Grant();
        // The statics are cleared only if they still belong to this view, so a late destroy does
        // not wipe the references to a newer one.
        if (instance == this)
        {
            instance = null;
            viewObj = null;
        }
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        instance = null;
    }
}
