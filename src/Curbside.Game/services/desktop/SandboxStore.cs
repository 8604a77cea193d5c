/*
 * Builds the purchase dialog from code and reports a purchase through the callback given to Open.
 * No field holds the dialog: it is found by its object name among the world's root objects, which
 * is how Close and Dialog reach it. Open first removes an earlier dialog, so one is up at a time.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The desktop's sandbox store: a dialog in the window naming the product and its price. "Buy" reports
/// the purchase; "Cancel" reports nothing, as a store does for a purchase that was not made.
/// </summary>
public static class SandboxStore
{
    public const string ObjectName = "SandboxStore";
    public const int SortingOrder = AdStage.SortingOrder + 100;

    /// <summary>The open dialog, if any; a new purchase replaces it.</summary>
    public static GameObject? Dialog => FindOpen();

    public static void Open(string sku, string price, Action onBuy)
    {
        // Checked before Close, so a call without a callback throws and leaves the current dialog
        // standing.
        ArgumentNullException.ThrowIfNull(onBuy);
        // The replaced dialog's callback is dropped without being run.
        Close();
        var root = Ui.Canvas(ObjectName, SortingOrder);
        // Lets an unanswered purchase outlast a scene change.
        World.DontDestroyOnLoad(root);
        var shade = root.AddComponent<Image>();
        shade.Color = new Color(0, 0, 0, 0.55f);
        var panel = Ui.Image(root.Transform, "Panel", Vector2.Zero, new Vector2(900, 760), Color.White, 40).GameObject;
        var dark = Color.FromHex("#243041");
        Ui.Label(panel.Transform, "Title", StandInTexts.Get("sandbox_store", "Sandbox store"), new Vector2(0, 280), new Vector2(820, 100), 60, dark);
        Ui.Label(panel.Transform, "Product", StandInTexts.Get("product", "Product") + " " + sku, new Vector2(0, 130), new Vector2(820, 90), 52, dark);
        // Callers pass an empty price when they have none; the buyer then sees a text instead of a
        // blank line.
        var priceText = string.IsNullOrEmpty(price) ? StandInTexts.Get("price_unknown", "price not known") : price;
        Ui.Label(panel.Transform, "Price", priceText, new Vector2(0, 20), new Vector2(820, 90), 56, Color.FromHex("#1F8A3B"));
        var buy = Ui.Button(panel.Transform, "Buy", new Vector2(200, -220), new Vector2(340, 140), Color.FromHex("#32C45A"));
        Ui.Label(buy.Transform, "Text", StandInTexts.Get("buy", "Buy"), Vector2.Zero, new Vector2(320, 120), 56);
        var cancel = Ui.Button(panel.Transform, "Cancel", new Vector2(-200, -220), new Vector2(340, 140), Color.FromHex("#8A94A6"));
        Ui.Label(cancel.Transform, "Text", StandInTexts.Get("cancel", "Cancel"), Vector2.Zero, new Vector2(320, 120), 56);
        buy.AddListener(() =>
        {
            // Removal is requested first, so the dialog goes away even if the callback throws.
            World.Destroy(root);
            onBuy();
        });
        cancel.AddListener(() => World.Destroy(root));
    }

    public static void Close()
    {
        var open = FindOpen();
        if (open != null)
        {
            // Removed at once because Open creates a root of the same name right afterwards, and
            // FindOpen returns the first match.
            World.DestroyImmediate(open);
        }
    }

    private static GameObject? FindOpen()
    {
        foreach (var root in World.RootObjects)
        {
            // Destroyed roots are passed over, so a dialog just bought from or cancelled does not
            // count as open.
            if (root.Name == ObjectName && !root.IsDestroyed)
            {
                return root;
            }
        }

        return null;
    }
}
