using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests;

public class MipChainTests
{
    // The driver reads each level at the size it computes (halved, rounded down, at least 1): a chain of
    // another length or size would be read past its end.
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(160, 160, 8, (25600 + 6400 + 1600 + 400 + 100 + 25 + 4 + 1) * 4)]
    [InlineData(96, 128, 8, ((96 * 128) + (48 * 64) + (24 * 32) + (12 * 16) + (6 * 8) + (3 * 4) + (1 * 2) + 1) * 4)]
    [InlineData(5, 1, 3, (5 + 2 + 1) * 4)]
    public void A_chain_holds_every_level_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void Each_level_is_the_box_average_of_the_one_above()
    {
        // 2 x 2: one opaque red pixel among clear ones averages to a quarter of it.
        byte[] top = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var chain = MipChain.Build(top, 2, 2);
        Assert.Equal(top, chain[..16]);
        Assert.Equal(new byte[] { 64, 0, 0, 64 }, chain[16..]);

        // 3 x 1: the odd last column is left out of the 1 x 1 level.
        var odd = MipChain.Build([10, 10, 10, 10, 30, 30, 30, 30, 200, 200, 200, 200], 3, 1);
        Assert.Equal(new byte[] { 20, 20, 20, 20 }, odd[12..]);
    }
}
