/*
 * Builds the fixed geometry of the nine buses out of boxes, cylinders, cones and spheres with
 * hand-set sizes and centres in world units. BusModels.Build picks one method by skin index and
 * hands it two nodes: `b` takes the bodywork, while `o` takes the seats, doors, cup flag and
 * reserved sign, which Build then looks up under it by name. Parts made with Paint are the
 * bodywork that SetColors recolours afterwards; those made with Part are given a colour of their
 * own. The methods share no state, but the numbers inside one method depend on each other: the
 * hull's top, the floor height and the seat height belong together, as do the ends of the seating
 * area and the blocks around it.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Game.Content.Models.BusKit;

namespace Curbside.Game.Content.Models;

/// <summary>Bodywork of each skin; every skin also places its seats, doors, cup flag and reserved sign.</summary>
internal static class BusSkins
{
    /// <summary>
    /// Half of Width, and to be changed with it. The boarding side is at −HalfWidth, so a part
    /// meant to show there sits slightly beyond it. Minibus and Tram are 2.4 wide and use literals
    /// such as 1.2 instead.
    /// </summary>
    private const float HalfWidth = 1.25f;
    private const float Width = 2.5f;

    public static void City(Transform o, Transform b)
    {
        // The hull spans y 0.825 ± 0.525, so its top is at 1.35, the height given to Well and
        // Seats below. Raising or thickening the hull means moving both.
        Paint(b, "Hull", new Vector3(6.9f, 1.05f, Width), new Vector3(0, 0.825f, 0), 0.28f);
        // Only 0.04 wider and longer than the hull, so it stands out 0.02 on each face instead of
        // sharing a surface with it, which would flicker.
        Paint(b, "Skirt", new Vector3(6.94f, 0.18f, Width + 0.04f), new Vector3(0, 0.5f, 0), 0.08f, 0.72f);
        Paint(b, "Cab", new Vector3(1.5f, 1.15f, Width), new Vector3(2.7f, 1.92f, 0), 0.25f);
        Part(b, "Windshield", new Vector3(0.08f, 0.75f, 2.1f), new Vector3(3.44f, 1.95f, 0), Glass);
        Part(b, "CabWindow", new Vector3(1.0f, 0.6f, 0.04f), new Vector3(2.6f, 2f, -HalfWidth - 0.01f), Glass);
        Part(b, "Destination", new Vector3(0.06f, 0.22f, 1.6f), new Vector3(3.46f, 2.36f, 0), Lamp).Flat();
        Paint(b, "Engine", new Vector3(1.0f, 0.45f, Width), new Vector3(-2.95f, 1.55f, 0), 0.18f);
        Part(b, "Grille", new Vector3(0.05f, 0.3f, 1.6f), new Vector3(-3.46f, 1.55f, 0), Cabin);
        Part(b, "RoofVent", new Vector3(0.7f, 0.12f, 1.2f), new Vector3(-2.95f, 1.82f, 0), Chrome, 0.04f);
        // Fills the gap between the two raised blocks: the engine ends at −2.95 + 0.5 = −2.45 and
        // the cab starts at 2.7 − 0.75 = 1.95. Moving or resizing either block needs the same
        // change here.
        Well(b, -2.45f, 1.95f, 1.35f);
        Wheels(b, 2.35f, -2.25f, HalfWidth);
        Lamps(b, 3.46f, -3.46f, 0.8f, HalfWidth);
        Seats(o, [-1.7f, -0.4f, 0.9f], 1.35f);
        // The index passed to Doors, here 0, equals this skin's place in BusModels.Bodies; Coach
        // passes 1 and Minibus 2.
        Doors(o, 0, -HalfWidth - 0.03f, 0.36f, 1.3f);
        // Stands at the engine block's top (1.55 + 0.225 = 1.775), and at z 0.8 it is clear of the
        // roof vent, which reaches only to z 0.6.
        CupFlag(o, new Vector3(-2.9f, 1.78f, 0.8f));
        ReservedSign(o, new Vector3(2.6f, 2.5f, 0));
    }

    public static void School(Transform o, Transform b)
    {
        // Centred at −0.65 to leave room for the hood: the hull runs from −3.8 to 2.5 and the hood
        // from 2.325 to 3.775, overlapping by 0.175 so that no gap shows between their rounded
        // edges.
        Paint(b, "Hull", new Vector3(6.3f, 1.05f, Width), new Vector3(-0.65f, 0.825f, 0), 0.25f);
        Paint(b, "Hood", new Vector3(1.45f, 0.95f, 2.2f), new Vector3(3.05f, 0.8f, 0), 0.36f);
        Part(b, "Grille", new Vector3(0.06f, 0.5f, 1.0f), new Vector3(3.76f, 0.78f, 0), Chrome);
        Part(b, "Bumper", new Vector3(0.2f, 0.18f, 2.4f), new Vector3(3.78f, 0.42f, 0), Tyre, 0.06f);
        Part(b, "RailHigh", new Vector3(6.34f, 0.07f, Width + 0.04f), new Vector3(-0.65f, 1.2f, 0), Tyre, 0.02f);
        Part(b, "RailLow", new Vector3(6.34f, 0.07f, Width + 0.04f), new Vector3(-0.65f, 0.95f, 0), Tyre, 0.02f);
        Paint(b, "Cab", new Vector3(1.3f, 1.2f, Width), new Vector3(1.85f, 1.95f, 0), 0.22f);
        Part(b, "Windshield", new Vector3(0.08f, 0.7f, 2.1f), new Vector3(2.51f, 2f, 0), Glass);
        Part(b, "Beacons", new Vector3(0.2f, 0.12f, 1.8f), new Vector3(2.3f, 2.58f, 0), new Color(1f, 0.6f, 0.1f), 0.05f).Flat();
        Paint(b, "Rear", new Vector3(0.9f, 1.1f, Width), new Vector3(-3.35f, 1.9f, 0), 0.22f);
        Part(b, "RearGlass", new Vector3(0.05f, 0.55f, 1.0f), new Vector3(-3.81f, 2f, 0), Glass);
        var stop = ModelParts.Node(b, "StopArm", new Vector3(0.9f, 1.15f, -HalfWidth - 0.08f)).Transform;
        // The cylinder's axis is its y, so turning it 90 degrees about x points the flat face at
        // the boarding side; the 0.05 is then the thickness of the disc.
        Part(stop, "Sign", new Vector3(0.5f, 0.05f, 0.5f), Vector3.Zero, new Color(0.9f, 0.12f, 0.12f), 0, ShapeKind.Cylinder, new Vector3(90, 0, 0)).OutlineWidth = 0.03f;
        Well(b, -2.9f, 1.2f, 1.35f);
        Wheels(b, 2.9f, -2.4f, HalfWidth);
        Lamps(b, 3.8f, -3.81f, 0.85f, HalfWidth);
        Seats(o, [-2.2f, -0.95f, 0.3f], 1.35f);
        CupFlag(o, new Vector3(-3.3f, 2.45f, 0.6f));
        ReservedSign(o, new Vector3(1.85f, 2.55f, 0.3f));
    }

    /// <summary>
    /// Does without Well, because the seats stand on an upper deck with rims of its own. The lower
    /// deck's top is 1.3 + 1.0 = 2.3, the floor slab reaches 2.335, and the seats are placed at
    /// 2.33.
    /// </summary>
    public static void DoubleDecker(Transform o, Transform b)
    {
        Paint(b, "LowerDeck", new Vector3(7.6f, 2.0f, Width), new Vector3(0, 1.3f, 0), 0.3f);
        Part(b, "LowerWindows", new Vector3(7.1f, 0.55f, Width + 0.04f), new Vector3(0, 1.72f, 0), Glass, 0.1f);
        Part(b, "Between", new Vector3(7.64f, 0.08f, Width + 0.06f), new Vector3(0, 2.1f, 0), Chrome, 0.03f);
        Part(b, "UpperFloor", new Vector3(7.1f, 0.05f, 2.3f), new Vector3(0, 2.31f, 0), Cabin, 0.02f);
        Paint(b, "RimFront", new Vector3(0.35f, 0.55f, Width), new Vector3(3.62f, 2.55f, 0), 0.12f);
        Part(b, "FrontScreen", new Vector3(0.06f, 0.35f, 2.1f), new Vector3(3.81f, 2.55f, 0), Glass);
        Paint(b, "RimBack", new Vector3(0.35f, 0.55f, Width), new Vector3(-3.62f, 2.55f, 0), 0.12f);
        // Both side rims end flush with the hull at z ±1.25. This one rises to 2.68 and the near
        // one only to 2.55, which leaves more of the seats in view from the boarding side.
        Paint(b, "RimFar", new Vector3(7.6f, 0.4f, 0.14f), new Vector3(0, 2.48f, HalfWidth - 0.07f), 0.06f);
        Paint(b, "RimNear", new Vector3(7.6f, 0.26f, 0.12f), new Vector3(0, 2.42f, -HalfWidth + 0.06f), 0.06f);
        Paint(b, "Stairs", new Vector3(0.9f, 0.6f, 1.0f), new Vector3(-2.95f, 2.6f, 0.6f), 0.15f, 0.85f);
        Part(b, "Destination", new Vector3(0.06f, 0.24f, 1.7f), new Vector3(3.81f, 2.0f, 0), Lamp).Flat();
        Wheels(b, 2.6f, -2.4f, HalfWidth);
        Lamps(b, 3.81f, -3.81f, 0.75f, HalfWidth);
        Seats(o, [-1.9f, -0.6f, 0.7f], 2.33f);
        CupFlag(o, new Vector3(-3.3f, 2.8f, 0.6f));
        ReservedSign(o, new Vector3(3.1f, 2.8f, 0.3f));
    }

    public static void Minibus(Transform o, Transform b)
    {
        Paint(b, "Hull", new Vector3(6.0f, 1.0f, 2.4f), new Vector3(0, 0.82f, 0), 0.42f);
        Paint(b, "Cab", new Vector3(1.7f, 1.05f, 2.4f), new Vector3(1.75f, 1.75f, 0), 0.45f);
        Paint(b, "Nose", new Vector3(0.9f, 0.6f, 2.3f), new Vector3(2.6f, 1.3f, 0), 0.3f);
        Part(b, "Windshield", new Vector3(0.5f, 0.55f, 2.0f), new Vector3(2.35f, 1.95f, 0), Glass, 0.15f, ShapeKind.RoundedBox, new Vector3(0, 0, 35));
        Part(b, "Stripe", new Vector3(6.04f, 0.12f, 2.44f), new Vector3(0, 1.0f, 0), Color.White, 0.05f);
        var spare = ModelParts.Node(b, "Spare", new Vector3(-3.05f, 1.0f, 0)).Transform;
        Part(spare, "Tyre", new Vector3(0.76f, 0.22f, 0.76f), Vector3.Zero, Tyre, 0, ShapeKind.Cylinder, new Vector3(0, 0, 90));
        // Thicker than the tyre (0.24 against 0.22), so the hub shows 0.01 beyond each face
        // instead of vanishing inside it. Both are turned about z to lie flat against the rear.
        Part(spare, "Hub", new Vector3(0.4f, 0.24f, 0.4f), Vector3.Zero, Hub, 0, ShapeKind.Cylinder, new Vector3(0, 0, 90));
        // The floor is narrowed to 2.1 for the 2.4 wide body. The far rim's outer face is then at
        // 1.05 + 0.13 = 1.18, inside the hull's 1.2; the default width of 2.2 would push it out to
        // 1.23.
        Well(b, -2.65f, 0.9f, 1.32f, 2.1f);
        Wheels(b, 1.9f, -1.9f, 1.2f, 0.4f);
        Lamps(b, 3.0f, -3.0f, 0.85f, 1.2f);
        Seats(o, [-2.05f, -0.95f, 0.15f], 1.32f);
        Doors(o, 2, -1.23f, 0.36f, 1.3f);
        CupFlag(o, new Vector3(-2.5f, 1.32f, 0.7f));
        ReservedSign(o, new Vector3(1.7f, 2.28f, 0.3f));
    }

    public static void Tram(Transform o, Transform b)
    {
        Paint(b, "Hull", new Vector3(7.6f, 1.15f, 2.4f), new Vector3(0, 0.82f, 0), 0.55f);
        Part(b, "Belt", new Vector3(7.5f, 0.12f, 2.44f), new Vector3(0, 1.1f, 0), Color.White, 0.05f);
        // Builds both ends from one description, mirrored by the sign of x. The glass goes 0.6
        // outwards from the cab's centre: 3.1 gives 3.7 and −3.1 gives −3.7. The bogies move
        // inwards to ±2.325 and stand in for wheels.
        foreach (var (n, x) in new[] { ("Front", 3.1f), ("Back", -3.1f) })
        {
            Paint(b, "Cab" + n, new Vector3(1.4f, 1.15f, 2.4f), new Vector3(x, 1.85f, 0), 0.5f);
            Part(b, "Glass" + n, new Vector3(0.3f, 0.6f, 2.0f), new Vector3(x + MathF.Sign(x) * 0.6f, 1.95f, 0), Glass, 0.12f);
            Part(b, "Bogie" + n, new Vector3(1.5f, 0.32f, 2.0f), new Vector3(x * 0.75f, 0.2f, 0), Tyre, 0.08f);
        }

        var pole = ModelParts.Node(b, "Pantograph", new Vector3(3.0f, 2.42f, 0)).Transform;
        Part(pole, "Base", new Vector3(0.5f, 0.1f, 0.6f), Vector3.Zero, Cabin, 0.03f);
        // The two arms share a centre and lean 30 degrees opposite ways, forming an X. Their tips
        // reach about 0.3 + 0.35 × cos 30° = 0.6, just into the underside of the shoe.
        Part(pole, "ArmA", new Vector3(0.05f, 0.7f, 0.05f), new Vector3(-0.15f, 0.3f, 0), Chrome, 0, ShapeKind.Cylinder, new Vector3(0, 0, 30));
        Part(pole, "ArmB", new Vector3(0.05f, 0.7f, 0.05f), new Vector3(-0.15f, 0.3f, 0), Chrome, 0, ShapeKind.Cylinder, new Vector3(0, 0, -30));
        Part(pole, "Shoe", new Vector3(0.08f, 0.05f, 1.2f), new Vector3(-0.15f, 0.62f, 0), Chrome, 0.02f);
        Well(b, -2.4f, 2.4f, 1.4f, 2.1f);
        Lamps(b, 3.81f, -3.81f, 0.9f, 1.2f);
        Seats(o, [-1.3f, 0f, 1.3f], 1.4f);
        // The pantograph stands on the front cab, so the flag and the sign share the roof of the
        // rear one, kept 0.8 apart in z.
        CupFlag(o, new Vector3(-3.0f, 2.42f, 0.5f));
        ReservedSign(o, new Vector3(-3.0f, 2.42f, -0.3f));
    }

    public static void Coach(Transform o, Transform b)
    {
        Paint(b, "Hull", new Vector3(7.7f, 1.4f, Width), new Vector3(0, 1.0f, 0), 0.3f);
        Part(b, "Chrome", new Vector3(7.74f, 0.07f, Width + 0.04f), new Vector3(0, 1.5f, 0), Chrome, 0.03f);
        for (var i = 0; i < 3; i++)
        {
            // Luggage doors at x −1.9, −0.6 and 0.7, on the boarding side only. They are centred
            // 0.01 outside the hull so that their faces show.
            Paint(b, "Bay" + i, new Vector3(1.1f, 0.55f, 0.03f), new Vector3(-1.9f + i * 1.3f, 0.9f, -HalfWidth - 0.01f), 0.04f, 0.72f);
        }

        Paint(b, "Cab", new Vector3(1.6f, 0.95f, Width), new Vector3(3.05f, 2.15f, 0), 0.35f);
        Part(b, "Windshield", new Vector3(0.2f, 1.3f, 2.2f), new Vector3(3.78f, 1.8f, 0), Glass, 0.08f);
        Part(b, "CabWindow", new Vector3(1.2f, 0.55f, 0.04f), new Vector3(2.9f, 2.2f, -HalfWidth - 0.01f), Glass);
        Paint(b, "Rear", new Vector3(0.85f, 0.8f, Width), new Vector3(-3.42f, 2.1f, 0), 0.3f);
        Paint(b, "Spoiler", new Vector3(0.4f, 0.08f, 2.3f), new Vector3(-3.5f, 2.55f, 0), 0.03f, 0.7f);
        Well(b, -3.0f, 2.25f, 1.71f);
        // Places each wheel itself because there are three axles, while the Wheels helper is given
        // just two x positions. "L" is the boarding side, at negative z.
        var wheels = ModelParts.Node(b, "Wheels").Transform;
        foreach (var (n, x) in new[] { ("Front", 2.75f), ("Mid", -1.9f), ("Rear", -2.85f) })
        {
            Wheel(wheels, n + "L", x, -HalfWidth + 0.12f, 0.42f);
            Wheel(wheels, n + "R", x, HalfWidth - 0.12f, 0.42f);
        }

        Lamps(b, 3.86f, -3.86f, 0.75f, HalfWidth);
        Seats(o, [-2.1f, -0.8f, 0.5f], 1.71f);
        Doors(o, 1, -HalfWidth - 0.03f, 0.36f, 1.5f);
        CupFlag(o, new Vector3(-3.4f, 2.55f, 0.6f));
        ReservedSign(o, new Vector3(3.0f, 2.62f, 0.3f));
    }

    public static void FoodTruck(Transform o, Transform b)
    {
        Paint(b, "Hull", new Vector3(7.2f, 0.9f, Width), new Vector3(0, 0.75f, 0), 0.25f);
        Paint(b, "Kitchen", new Vector3(2.4f, 2.2f, Width), new Vector3(-2.4f, 1.45f, 0), 0.25f);
        Part(b, "Hatch", new Vector3(1.7f, 0.8f, 0.05f), new Vector3(-2.4f, 1.75f, -HalfWidth - 0.01f), Cabin, 0.05f);
        Part(b, "Counter", new Vector3(1.9f, 0.08f, 0.3f), new Vector3(-2.4f, 1.32f, -HalfWidth - 0.1f), Color.White, 0.03f);
        // The tilt belongs to this node, so the stripes are laid out flat in its local space and
        // lean together as one sheet.
        var awning = ModelParts.Node(b, "Awning", new Vector3(-2.4f, 2.3f, -HalfWidth - 0.18f), new Vector3(-25, 0, 0)).Transform;
        for (var i = 0; i < 5; i++)
        {
            // Stripes are 0.4 wide at a pitch of 0.4, so the five join without gaps from −1.0 to
            // 1.0 and overhang the 1.7 wide hatch.
            var stripe = Part(awning, "Stripe" + i, new Vector3(0.4f, 0.05f, 0.44f), new Vector3(-0.8f + i * 0.4f, 0, 0), Color.White, 0.02f);
            if (i % 2 == 1)
            {
                // Stripes 1 and 3 take the body paint, slightly darkened, and so follow SetColors;
                // 0, 2 and 4 stay white.
                stripe.Tint(TintRole.Paint, 0.85f);
            }
        }

        var cone = ModelParts.Node(b, "Cone", new Vector3(-2.4f, 2.55f, 0)).Transform;
        // Turned upside down so the point rests on the kitchen roof at 1.45 + 1.1 = 2.55. The
        // scoop starts at 0.64, below the wafer's rim at 0.8, which hides the joint.
        Part(cone, "Wafer", new Vector3(0.55f, 0.8f, 0.55f), new Vector3(0, 0.4f, 0), new Color(0.93f, 0.7f, 0.4f), 0, ShapeKind.Cone, new Vector3(180, 0, 0));
        Part(cone, "Scoop", new Vector3(0.72f, 0.62f, 0.72f), new Vector3(0, 0.95f, 0), new Color(1f, 0.72f, 0.82f), 0, ShapeKind.Sphere).OutlineWidth = 0.02f;
        Part(cone, "Cherry", new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0, 1.3f, 0), new Color(0.9f, 0.1f, 0.2f), 0, ShapeKind.Sphere);
        Paint(b, "Cab", new Vector3(1.7f, 1.3f, Width), new Vector3(2.75f, 1.55f, 0), 0.35f);
        Part(b, "Windshield", new Vector3(0.08f, 0.6f, 2.1f), new Vector3(3.6f, 1.75f, 0), Glass);
        Well(b, -1.2f, 1.9f, 1.2f);
        Wheels(b, 2.6f, -2.3f, HalfWidth);
        Lamps(b, 3.61f, -3.61f, 0.75f, HalfWidth);
        // Spaced 1.0 apart, closer than on the other skins, since the kitchen leaves a seating
        // area only 3.1 long.
        Seats(o, [-0.75f, 0.25f, 1.25f], 1.2f);
        CupFlag(o, new Vector3(-3.35f, 2.55f, 0.8f));
        ReservedSign(o, new Vector3(2.7f, 2.2f, 0.3f));
    }

    public static void FireEngine(Transform o, Transform b)
    {
        Paint(b, "Hull", new Vector3(7.7f, 1.1f, Width), new Vector3(0, 0.85f, 0), 0.22f);
        for (var i = 0; i < 4; i++)
        {
            // Lockers are 0.9 wide at a pitch of 1.05, leaving 0.15 between them; the last is
            // centred at −2.9 + 3 × 1.05 = 0.25.
            Part(b, "Locker" + i, new Vector3(0.9f, 0.7f, 0.03f), new Vector3(-2.9f + i * 1.05f, 0.88f, -HalfWidth - 0.01f), Chrome, 0.04f);
        }

        Paint(b, "Cab", new Vector3(1.7f, 1.2f, Width), new Vector3(3.0f, 2.0f, 0), 0.3f);
        Part(b, "Windshield", new Vector3(0.08f, 0.65f, 2.1f), new Vector3(3.86f, 2.05f, 0), Glass);
        Part(b, "CabWindow", new Vector3(1.2f, 0.55f, 0.04f), new Vector3(2.95f, 2.1f, -HalfWidth - 0.01f), Glass);
        Part(b, "LightBar", new Vector3(0.3f, 0.1f, 1.8f), new Vector3(3.0f, 2.65f, 0), Tyre, 0.04f);
        Part(b, "LightBlue", new Vector3(0.26f, 0.16f, 0.5f), new Vector3(3.0f, 2.75f, -0.55f), new Color(0.2f, 0.5f, 1f), 0.06f).Flat();
        Part(b, "LightRed", new Vector3(0.26f, 0.16f, 0.5f), new Vector3(3.0f, 2.75f, 0.55f), new Color(1f, 0.15f, 0.15f), 0.06f).Flat();
        // Children are placed relative to this node. The rails run from x −3.6 to 2.0, ending just
        // short of the cab's back at 2.15, and the posts reach down 0.9 to y 1.35, sinking 0.05
        // into the hull's top at 1.4.
        var ladder = ModelParts.Node(b, "Ladder", new Vector3(-0.8f, 2.25f, 0.95f)).Transform;
        Part(ladder, "RailA", new Vector3(5.6f, 0.08f, 0.08f), new Vector3(0, 0, -0.2f), Chrome, 0.03f);
        Part(ladder, "RailB", new Vector3(5.6f, 0.08f, 0.08f), new Vector3(0, 0, 0.2f), Chrome, 0.03f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve rungs at 0.47 run from −2.6 to 2.57, inside the rails' ends at ±2.8. A
            // different count or pitch has to keep that fit.
            Part(ladder, "Rung" + i, new Vector3(0.05f, 0.05f, 0.4f), new Vector3(-2.6f + i * 0.47f, 0, 0), Chrome, 0.02f);
        }

        Part(ladder, "PostA", new Vector3(0.1f, 0.9f, 0.1f), new Vector3(-2.4f, -0.45f, 0), Chrome, 0.03f);
        Part(ladder, "PostB", new Vector3(0.1f, 0.9f, 0.1f), new Vector3(2.4f, -0.45f, 0), Chrome, 0.03f);
        var reel = ModelParts.Node(b, "Reel", new Vector3(-3.55f, 1.3f, 0)).Transform;
        Part(reel, "Drum", new Vector3(0.7f, 1.6f, 0.7f), Vector3.Zero, Color.White, 0, ShapeKind.Cylinder, new Vector3(90, 0, 0));
        // Wider than the drum but shorter (1.2 against 1.6), so 0.2 of white drum stays visible at
        // each end.
        Part(reel, "Hose", new Vector3(0.74f, 1.2f, 0.74f), Vector3.Zero, new Color(0.95f, 0.85f, 0.3f), 0, ShapeKind.Cylinder, new Vector3(90, 0, 0));
        Well(b, -3.3f, 2.15f, 1.4f);
        var wheels = ModelParts.Node(b, "Wheels").Transform;
        foreach (var (n, x) in new[] { ("Front", 2.75f), ("Mid", -1.7f), ("Rear", -2.6f) })
        {
            Wheel(wheels, n + "L", x, -HalfWidth + 0.12f, 0.44f);
            Wheel(wheels, n + "R", x, HalfWidth - 0.12f, 0.44f);
        }

        Lamps(b, 3.86f, -3.86f, 0.85f, HalfWidth);
        Seats(o, [-2.1f, -0.8f, 0.5f], 1.4f, -0.4f);
        CupFlag(o, new Vector3(-3.0f, 2.3f, -0.8f));
        ReservedSign(o, new Vector3(3.0f, 2.7f, -0.1f));
    }

    public static void Pod(Transform o, Transform b)
    {
        Paint(b, "Hull", new Vector3(6.4f, 1.1f, Width), new Vector3(-0.3f, 1.05f, 0), 0.55f);
        // The shade of 1 leaves the paint unchanged and is passed only to reach the shape argument
        // after it.
        Paint(b, "Nose", new Vector3(1.8f, 1.1f, Width - 0.1f), new Vector3(2.6f, 1.05f, 0), 0.5f, 1f, ShapeKind.Sphere);
        Part(b, "Visor", new Vector3(0.9f, 0.35f, 1.9f), new Vector3(2.95f, 1.35f, 0), Glass, 0.15f);
        foreach (var (n, z) in new[] { ("FinL", -0.9f), ("FinR", 0.9f) })
        {
            Paint(b, n, new Vector3(0.9f, 0.8f, 0.12f), new Vector3(-3.1f, 1.75f, z), 0.06f, 0.8f);
        }

        var glow = new Color(0.35f, 1f, 0.95f);
        Part(b, "LightStrip", new Vector3(6.6f, 0.06f, Width + 0.04f), new Vector3(-0.2f, 0.92f, 0), glow, 0.03f).Flat();
        var pads = ModelParts.Node(b, "HoverPads").Transform;
        foreach (var x in new[] { 2.1f, -2.4f })
        {
            foreach (var z in new[] { -0.8f, 0.8f })
            {
                // Names come from the signs of the position, for example x −2.4 and z 0.8 give
                // "RearR". As with the wheels of the other skins, negative z is "L".
                var name = (x > 0 ? "Front" : "Rear") + (z < 0 ? "L" : "R");
                Part(pads, name, new Vector3(0.9f, 0.1f, 0.9f), new Vector3(x, 0.45f, z), glow, 0, ShapeKind.Cylinder).Flat();
                // A wider, see-through disc directly under the pad: it spans y 0.15 to 0.45 and
                // overlaps the pad's lower half, so the light seems to come out of it.
                Part(pads, name + "Glow", new Vector3(1.1f, 0.3f, 1.1f), new Vector3(x, 0.3f, z), glow.WithAlpha(0.3f), 0, ShapeKind.Cylinder).Flat();
            }
        }

        Well(b, -2.6f, 1.7f, 1.58f, 2.1f);
        // The sphere is centred at the hull's top, 1.6, so only its upper half shows as a dome. It
        // spans x −2.75 to 1.85 and so covers the seating area from −2.6 to 1.7.
        var canopy = Part(b, "Canopy", new Vector3(4.6f, 1.5f, 2.2f), new Vector3(-0.45f, 1.6f, 0), new Color(0.6f, 0.95f, 1f, 0.25f), 0, ShapeKind.Sphere);
        // The dome is only a quarter opaque; a shadow from it would darken the seats and figures
        // inside as if it were solid.
        canopy.CastShadow = false;
        Seats(o, [-1.75f, -0.55f, 0.65f], 1.58f);
        CupFlag(o, new Vector3(-3.1f, 2.1f, 0));
        ReservedSign(o, new Vector3(2.2f, 1.6f, 0.3f));
    }

    /// <summary>The open seating area: a dark floor between <paramref name="from"/> and <paramref name="to"/> with a low rim on both sides.</summary>
    private static void Well(Transform b, float from, float to, float floorY, float width = 2.2f)
    {
        // Expects `from` to be less than `to`, since the difference is used as a size. City's
        // −2.45 and 1.95 give a length of 4.4 centred at −0.25.
        var len = to - from;
        var cx = (from + to) / 2;
        Part(b, "WellFloor", new Vector3(len, 0.06f, width), new Vector3(cx, floorY, 0), Cabin, 0.02f);
        // Starts 0.02 below the floor height, so no gap opens underneath, and rises to 0.30 above
        // it. It reaches 0.13 beyond half the floor width, which has to stay within the body's
        // half width.
        Paint(b, "RimFar", new Vector3(len, 0.32f, 0.14f), new Vector3(cx, floorY + 0.14f, width / 2 + 0.06f), 0.06f);
        // Starts at the same depth as the far rim but rises only 0.16, so the seats are less
        // hidden from the boarding side.
        Paint(b, "RimNear", new Vector3(len, 0.18f, 0.12f), new Vector3(cx, floorY + 0.07f, -width / 2 - 0.05f), 0.05f);
    }
}
