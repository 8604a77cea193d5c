/*
 * Cross-checks the event tables shipped with the game against the art atlas and the store's
 * products. No test here installs a table of its own, so a change to the shipped data alone can
 * make these tests fail. The table checks guard what other code relies on, such as record
 * numbering, filled boxes and sellable price slots.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Art;
using Curbside.Game.Content.Views.Events;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Events;

/// <summary>The event tables shipped with the game, read as the game reads them.</summary>
public sealed class ShippedTablesTests : EventFixture
{
    [Fact]
    public void Every_table_loads_and_numbers_its_records_by_position()
    {
        foreach (var table in new[] { PyramidActData.GetConfig(), TicketActData.GetConfig(), SpecialOfferData.GetConfig() })
        {
            Assert.NotEmpty(table);
            // A gap, a duplicate or a swapped record fails here, because seq has to equal the
            // array index.
            Assert.Equal(Enumerable.Range(0, table.Length), table.Select(r => r.seq));
        }

        Assert.Empty(Host.Errors);
        // This looks for the word "ignored" in the log, so rewording that message would leave the
        // check with nothing to find.
        Assert.DoesNotContain(Host.Logged, l => l.Message.Contains("ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void Pyramid_boxes_hold_items_and_their_marks_are_in_the_interface_atlas()
    {
        // The fixture registers views but no art, so the art has to be registered before the atlas
        // is loaded.
        ArtRegistry.RegisterAll();
        EventsContent.Register();
        var steps = PyramidActData.GetConfig();
        Assert.False(string.IsNullOrEmpty(steps[0].ItemDesc));
        Assert.False(string.IsNullOrEmpty(steps[^1].ItemDesc));
        var atlas = Resources.LoadAtlas(EventUi.AtlasPath)!;
        foreach (var marked in steps.Where(s => s.ItemDesc.Length > 0))
        {
            Assert.NotNull(atlas.GetSprite(marked.ItemDesc));
            // Step 0 is the starting point and may be empty. SlotQua selects the box picture, so a
            // value of 1 needs a sprite named box1.
            Assert.True(marked.seq == 0 || marked.Items is { Length: > 0 }, "box of step " + marked.seq + " is empty");
            Assert.NotNull(atlas.GetSprite("box" + marked.SlotQua));
        }
    }

    [Fact]
    public void Paid_packs_and_the_vip_track_are_products_the_store_sells()
    {
        var store = RechargeCtrl.GetRechargeCtrl();
        // Packs without a positive price slot are free and have no product; for the others a
        // negative index means the store does not know the slot.
        foreach (var pack in SpecialOfferData.GetConfig().Where(p => p.PriceSlot > 0))
        {
            Assert.True(store.GetProductIndex(RechargeType.SpecialOffer, pack.PriceSlot) >= 0, "pack " + pack.seq);
        }

        foreach (var (_, slot, _) in DirectGiftData.Packs)
        {
            Assert.True(store.GetProductIndex(RechargeType.DirectGift, slot) >= 0);
        }

        Assert.True(store.GetProductIndex(RechargeType.TicketVip, TicketActData.VipPriceSlot) >= 0);
        Assert.True(store.GetProductIndex(RechargeType.NoAds, RemoveAdsView.PriceSlot) >= 0);
    }

    [Fact]
    public void Every_pass_level_has_a_free_and_a_vip_reward_within_the_tracked_levels()
    {
        var levels = TicketActData.GetConfig();
        Assert.InRange(levels.Length, 1, TicketActData.MaxLevels);
        Assert.All(levels, l =>
        {
            Assert.True(l.SlotQua > 0);
            // The two entries are the free reward and then the VIP one, which Claim picks by
            // position.
            Assert.Equal(2, l.Items!.Length);
        });
    }
}
