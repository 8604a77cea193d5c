using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Profile;

/// <summary>The billing component on "main": the products it offers to the store.</summary>
public partial class BillingData : Behaviour
{
    /// <summary>Number of store products; a purchase names one by its index.</summary>
    public const int ProductCount = 20;

    /// <summary>Product ids offered to the store; entry i is the product of index i.</summary>
    public string[] SKUS = [];

    /// <summary>The store's product ids "1" to "20": index i has the id i + 1.</summary>
    public static string[] CreateSkus()
    {
        var skus = new string[ProductCount];
        for (var i = 0; i < skus.Length; i++)
        {
            skus[i] = (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        return skus;
    }
}
