using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Board;

/// <summary>What a colour symbol sits on, which says where its colour comes from.</summary>
public enum SymbolHolder
{
    /// <summary>A passenger: its colour while it is known (not while it is hidden).</summary>
    Figure,

    /// <summary>A bus: the bus colour.</summary>
    Bus,

    /// <summary>A seat of a bus: the bus colour, in front of the seat, so it marks the seated passenger too.</summary>
    Seat,
}

/// <summary>
/// Shows the colour symbol of its object when <see cref="ColorSymbols.Shown"/> is on: a billboard child
/// ("Symbol") made the first time it is needed, and changed only when the switch or the colour changes.
/// </summary>
public sealed class ColorSymbolMark : Behaviour, IPooled
{
    private SpriteRenderer? symbol;
    private int shownVersion = -1;
    private int shownColor = int.MinValue;
    private PassengerEx? passenger;
    private BusEx? bus;

    public SymbolHolder Holder { get; set; }

    /// <summary>Where the symbol sits, in the object's space.</summary>
    public Vector3 At { get; set; } = new(0, 0.55f, -0.34f);

    /// <summary>Width and height of the symbol in the object's space.</summary>
    public float Size { get; set; } = 0.46f;

    /// <summary>The symbol's renderer once it has been made.</summary>
    public SpriteRenderer? Symbol => symbol;

    protected override void Start()
    {
        passenger = GetComponent<PassengerEx>();
        bus = Holder == SymbolHolder.Seat ? GetComponentInParent<BusEx>() : GetComponent<BusEx>();
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    public void OnTakenFromPool()
    {
        shownVersion = -1;
        shownColor = int.MinValue;
    }

    public void OnGivenToPool()
    {
    }

    /// <summary>Brings the symbol up to date with the switch and the colour.</summary>
    public void Refresh()
    {
        var color = ShownColor();
        if (color == shownColor && ColorSymbols.Version == shownVersion)
        {
            return;
        }

        shownColor = color;
        shownVersion = ColorSymbols.Version;
        var path = ColorSymbols.SpritePath(color);
        var on = ColorSymbols.Shown && path != null;
        if (on && symbol == null)
        {
            var go = new GameObject("Symbol", Transform);
            go.Transform.LocalPosition = At;
            symbol = go.AddComponent<SpriteRenderer>();
            symbol.Size = new Vector2(Size, Size);
            symbol.Billboard = true;
            symbol.SortingOrder = 5;
        }

        if (symbol == null)
        {
            return;
        }

        if (on)
        {
            symbol.Sprite = Resources.LoadSprite(path!);
        }

        if (symbol.GameObject.ActiveSelf != on)
        {
            symbol.GameObject.SetActive(on);
        }
    }

    // The colour whose symbol shows now, or -1 for none.
    private int ShownColor() => Holder switch
    {
        // A hidden colour or a closed curtain shows no symbol: the symbol must not tell more than the figure.
        SymbolHolder.Figure => passenger?.state is { } s && passenger.passenger is { } p && !(s.isSecret && s.moveState < 0)
            && passenger.BodyRendererObj is { ActiveInHierarchy: true } ? p.color : -1,
        _ => bus?.state?.color ?? -1,
    };
}
