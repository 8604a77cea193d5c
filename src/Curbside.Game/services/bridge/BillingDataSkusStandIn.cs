namespace Curbside.Game.Services;

// Stand-in for the product list that the boot fills; removed once the profile's part of BillingData is merged.
public static partial class BillingData
{
#pragma warning disable CA2227, CA1002, CA2211 // a plain list the boot fills
    public static List<string> SKUS = Enumerable.Range(1, 20).Select(static i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
#pragma warning restore CA2227, CA1002, CA2211
}
