/*
 * Pins the lookup rules of GameConst and checks that its per-skin tables agree in length, so a
 * skin index valid for one is valid for all those listed.
 */
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Config;

public class GameConstTests
{
    /// <summary>
    /// The price is 1000 per failure, with the number held between 1 and 5: 0 still costs 1000 and
    /// 40 costs 5000.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1000)]
    [InlineData(3, 3000)]
    [InlineData(5, 5000)]
    [InlineData(6, 5000)]
    [InlineData(40, 5000)]
    public void Continue_price_by_failure_number(int failCount, int price) => Assert.Equal(price, GameConst.GetContinuePrice(failCount));

    /// <summary>
    /// A kind that is not unlimited hearts has 0 minutes, and its null key skips the name check.
    /// </summary>
    [Theory]
    [InlineData(ItemType.HeartInfinity15m, 15, "heartInfinityTime0")]
    [InlineData(ItemType.HeartInfinity2h, 120, "heartInfinityTime3")]
    [InlineData(ItemType.HeartInfinity24h, 1440, "heartInfinityTime7")]
    [InlineData(ItemType.Coin, 0, null)]
    public void Unlimited_heart_kinds_have_a_duration_and_a_name(ItemType type, int minutes, string? key)
    {
        Assert.Equal(minutes, GameConst.GetInfinityMinutes(type));
        if (key != null)
        {
            Assert.Equal(key, LangKeys.HeartInfinityTime(type));
        }
    }

    [Fact]
    public void Per_skin_tables_cover_every_skin()
    {
        Assert.All(
            new[] { GameConst.SkinPreviewColors.Length, GameConst.SkinPreviewAPositions.Length, GameConst.SkinPreviewASizes.Length, GameConst.SkinPreviewBPositions.Length, GameConst.SkinHomePreviewPositions.Length, GameConst.SkinPrices.Length, GameConst.SkinBusSpacing.Length, GameConst.SkinBoardPoints.Length },
            n => Assert.Equal(GameConst.SkinCount, n));
        // A preview colour must be a real passenger colour, so Max itself is out of range.
        Assert.All(GameConst.SkinPreviewColors, c => Assert.InRange(c, 0, (int)PassengerColor.Max - 1));
    }
}
