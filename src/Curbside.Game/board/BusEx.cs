using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Board;

/// <summary>
/// One bus of the queue: its colour, its three seats filling left to right as passengers arrive, the
/// reserved sign, the stars over a filled seat, the door, and its drives along the road. Seat
/// accounting is the model's <see cref="BusState"/>; this component shows it.
/// </summary>
public sealed class BusEx : Behaviour, IPooled
{
    public const float StarSeconds = 1f;
    public const float DepartureDelay = 0.5f;
    public const string DoorClip = "open";
    public const string PopClip = "pop";

    /// <summary>The bodywork holder (the bus's own look).</summary>
    public GameObject? baseSprite;
    public GameObject? Door1;
    public GameObject? Door2;
    /// <summary>The seated figures, badges and stars, by seat; null until a seat first shows one.</summary>
    public readonly GameObject?[] Roles = new GameObject?[3];
    public readonly GameObject?[] roleReserved = new GameObject?[3];
    public GameObject? isReserved;
    public SpriteRenderer? reservedCount;
    public GameObject? reservedFlag;
    public GameObject? CupFlag;
    public readonly GameObject?[] starEffects = new GameObject?[3];
    public readonly float[] starTimers = [-1f, -1f, -1f];
    public readonly PassengerMaterial[] seatBodyMaterials = [new(), new(), new()];
    public readonly PassengerMaterial[] seatOutlineMaterials = [new(), new(), new()];
    public Animation? doorAnim;

    /// <summary>The sprites of this skin in the bus colour (top view and door leaves), for previews.</summary>
    public Sprite? bodySprite;
    public Sprite? door1Sprite;
    public Sprite? door2Sprite;

    public BusConfig? config;
    public BusState? state;

    public bool isDriving;
    public Vector3 driveTarget;
    public Vector3 driveStart;

    /// <summary>The drive off the end of the road: arriving there takes the bus out of the queue.</summary>
    public bool leavingDrive;

    // Pool kinds of a seat's parts: a level's bus takes them from the level's pool when it first shows one
    // and gives them back with itself, so a board of buses builds only the seats passengers reach.
    public const string SeatRoleKey = "Bus/SeatRole";
    public const string SeatBadgeKey = "Bus/SeatBadge";
    public const string SeatStarsKey = "Bus/SeatStars";

    private static readonly Func<Transform, GameObject> MakeRole = static seat =>
    {
        var role = BusKit.BuildSeatRole(seat);
        role.AddComponent<Animator>();
        role.SetActive(false);
        return role;
    };

    private static readonly Func<Transform, GameObject> MakeBadge = static seat =>
    {
        var badge = BusKit.BuildSeatBadge(seat);
        badge.SetActive(false);
        return badge;
    };

    private static readonly Func<Transform, GameObject> MakeStars = static seat =>
    {
        var stars = BusKit.BuildStars(seat);
        stars.SetActive(false);
        return stars;
    };

    private readonly Transform?[] seats = new Transform?[3];
    private Color bodyColor = Color.White;
    private Color outlineColor = Color.Black;
    private GameLogic? logic;
    private float departLeft = -1f;

    public int freeSeats => state?.freeSeats ?? 0;

    public int seatsToFill => state?.seatsToFill ?? 0;

    public bool hasReserved => state?.hasReserved ?? false;

    public int reservedTaken => state?.reservedTaken ?? 0;

    protected override void Awake()
    {
        var t = Transform;
        baseSprite = t.Find("offset/Body")?.GameObject;
        if (baseSprite == null)
        {
            Log.Error("baseSprite缺失，请检查资源 " + Name);
        }

        Door1 = t.Find("offset/1/Door1")?.GameObject;
        Door2 = t.Find("offset/1/Door2")?.GameObject;
        for (var i = 0; i < 3; i++)
        {
            var seat = t.Find("offset/RoleSeat" + (i + 1));
            seats[i] = seat;
            Roles[i] = seat?.Find("Role")?.GameObject;
            roleReserved[i] = seat?.Find("Reserved")?.GameObject;
            starEffects[i] = seat?.Find("star")?.GameObject;
            Roles[i]?.GetComponent<Animator>()?.SetInteger("State", -2);
        }

        isReserved = t.Find("offset/ReservedSign")?.GameObject;
        FindSignParts();
        CupFlag = t.Find("offset/CupFlag")?.GameObject;
        doorAnim = t.Find("offset/1")?.GameObject.GetComponent<Animation>();
    }

    private readonly List<ModelTint> tints = new();

    /// <summary>Takes its record and seat state, its colour and its signs.</summary>
    public void Setup(GameLogic owner, BusState busState)
    {
        logic = owner;
        state = busState;
        config = busState.config;
        config.ShowCupFlag = busState.showCup;
        if (busState.showCup && CupFlag != null)
        {
            BusKit.FillCupFlag(CupFlag.Transform);
        }

        CupFlag?.SetActive(busState.showCup);
        ApplyColor(busState.color);
        RefreshReservedSign();
    }

    /// <summary>The seats and bodywork in the bus colour; the sprites of the skin in that colour.</summary>
    public void ApplyColor(int color)
    {
        var body = LevelLook.Body(color);
        var outline = LevelLook.Outline(color);
        bodyColor = body;
        outlineColor = outline;
        for (var i = 0; i < 3; i++)
        {
            seatBodyMaterials[i]._Color = body;
            seatOutlineMaterials[i]._OutlineColor = outline;
        }

        // The painted parts are part of the bus as built: found once, not by a walk of its tree per level.
        if (tints.Count == 0)
        {
            GameObject.GetComponentsInChildren(tints, includeInactive: true);
        }

        ModelParts.ApplyTints(tints, body, body, outline);
        foreach (var role in Roles)
        {
            // A figure lent by the pool is not in the list found with the bus.
            if (role != null && logic != null && logic.Pool.Owns(role))
            {
                ModelParts.ApplyTints(role, body, body, outline);
            }
        }

        if (logic != null && LevelLook.IsKnownColor(color))
        {
            bodySprite = logic.SkinColorSprite[color];
            door1Sprite = logic.SkinColorDoor1Sprite[color];
            door2Sprite = logic.SkinColorDoor2Sprite[color];
        }
    }

    /// <summary>The acceptance rule: colour, a seat left, and seats kept for reserved passengers still expected.</summary>
    public bool CanTake(Passenger passenger) => state != null && state.CanTake(passenger);

    /// <summary>Shows how many reserved seats are still owed, or the flag once none is.</summary>
    public void RefreshReservedSign()
    {
        if (state == null || state.reservedCount <= 0 || isReserved == null)
        {
            isReserved?.SetActive(false);
            return;
        }

        if (reservedCount == null && isReserved.Transform.ChildCount == 0)
        {
            // The sign is built the first time this bus keeps seats, and kept with the bus after that.
            BusKit.FillReservedSign(isReserved.Transform);
            FindSignParts();
        }

        isReserved.SetActive(true);
        var k = state.ReservedLeft;
        if (reservedCount != null)
        {
            reservedCount.GameObject.SetActive(k > 0);
            if (k > 0 && logic != null)
            {
                reservedCount.Sprite = logic.NumberSprite(k);
            }
        }

        reservedFlag?.SetActive(k <= 0);
    }

    private void FindSignParts()
    {
        reservedCount = Transform.Find("offset/ReservedSign/Count")?.GameObject.GetComponent<SpriteRenderer>();
        reservedFlag = Transform.Find("offset/ReservedSign/Flag")?.GameObject;
    }

    /// <summary>A passenger has arrived and takes model seat <paramref name="slot"/>.</summary>
    public void SeatPassenger(int slot, Passenger passenger, bool seated)
    {
        if (slot is < 0 or > 2)
        {
            return;
        }

        SeatRole(slot)?.SetActive(true);
        seats[slot]?.GameObject.GetComponent<Animation>()?.Play(PopClip);
        if (hasReserved)
        {
            var badge = passenger.isReserved ? SeatPart(roleReserved, slot, SeatBadgeKey, MakeBadge) : roleReserved[slot];
            badge?.SetActive(passenger.isReserved);
            RefreshReservedSign();
        }

        SeatPart(starEffects, slot, SeatStarsKey, MakeStars)?.SetActive(true);
        starTimers[slot] = StarSeconds;
        if (!seated)
        {
            LevelAudio.Vibrate(120, 20);
        }
    }

    /// <summary>The seated figure of seat <paramref name="slot"/> in the bus colour, added the first time it is asked for.</summary>
    public GameObject? SeatRole(int slot)
    {
        if (Roles[slot] is { IsDestroyed: false } role)
        {
            return role;
        }

        role = SeatPart(Roles, slot, SeatRoleKey, MakeRole);
        if (role != null)
        {
            ModelParts.ApplyTints(role, bodyColor, bodyColor, outlineColor);
            role.GetComponent<Animator>()?.SetInteger("State", -2);
        }

        return role;
    }

    // A seat part kept in this bus, or one taken from the level's pool (made there when none is free).
    private GameObject? SeatPart(GameObject?[] parts, int slot, string key, Func<Transform, GameObject> make)
    {
        if (parts[slot] is { IsDestroyed: false } built)
        {
            return built;
        }

        if (seats[slot] is not { } seat)
        {
            return null;
        }

        var part = logic != null ? logic.Pool.Take(key, seat, make) : make(seat);
        parts[slot] = part;
        return part;
    }

    // The seat parts the pool lent go back with the bus; parts the model was built with stay, switched off.
    private void GiveSeatParts(GameObject?[] parts)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] is not { IsDestroyed: false } part)
            {
                parts[i] = null;
            }
            else if (logic != null && logic.Pool.Owns(part))
            {
                logic.Pool.Give(part);
                parts[i] = null;
            }
            else
            {
                part.SetActive(false);
            }
        }
    }

    /// <summary>Every seat is filled: the bus drives off after a short pause.</summary>
    public void StartDeparture()
    {
        LevelAudio.Vibrate(90, 10);
        departLeft = DepartureDelay;
    }

    public void PlayDoorAnim() => doorAnim?.Play(DoorClip);

    /// <summary>Drives along the road to <paramref name="target"/>; the drive takes half a second whatever its length.</summary>
    public void MoveTo(Vector3 target, bool leaving)
    {
        driveStart = Transform.Position;
        driveTarget = target;
        leavingDrive = leaving;
        isDriving = true;
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        for (var i = 0; i < 3; i++)
        {
            if (starTimers[i] >= 0)
            {
                starTimers[i] -= dt;
                if (starTimers[i] < 0)
                {
                    starEffects[i]?.SetActive(false);
                }
            }
        }

        if (departLeft >= 0)
        {
            departLeft -= dt;
            if (departLeft < 0)
            {
                logic?.OnBusDepartureDue(this);
            }
        }

        if (isDriving)
        {
            Drive(dt);
        }
    }

    private void Drive(float dt)
    {
        var p = Transform.Position;
        p.X += dt * (driveTarget.X - driveStart.X) * 2f;
        if (p.X >= driveTarget.X)
        {
            Transform.Position = driveTarget;
            isDriving = false;
            if (leavingDrive)
            {
                leavingDrive = false;
                logic?.OnBusDrivenOff(this);
            }

            return;
        }

        Transform.Position = p;
    }

    public void OnTakenFromPool()
    {
        for (var i = 0; i < 3; i++)
        {
            Roles[i]?.GetComponent<Animator>()?.SetInteger("State", -2);
        }
    }

    public void OnGivenToPool()
    {
        GiveSeatParts(Roles);
        GiveSeatParts(roleReserved);
        GiveSeatParts(starEffects);
        state = null;
        isDriving = false;
        driveTarget = Vector3.Zero;
        driveStart = Vector3.Zero;
        leavingDrive = false;
        logic = null;
        departLeft = -1f;
        bodySprite = null;
        door1Sprite = null;
        door2Sprite = null;
        OnDestroy();
    }

    protected override void OnDestroy()
    {
        config = null;
        for (var i = 0; i < 3; i++)
        {
            starTimers[i] = -1f;
        }
    }
}
