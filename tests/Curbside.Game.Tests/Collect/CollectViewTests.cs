/*
 * Checks the album view: how each row reflects the stored progress, what a click on a row does,
 * and how a group switch refills the same rows. Open stores a picture index and progress, reloads
 * CollectData and steps once, so a test starts from a drawn view. Clicks lead either to a toast or
 * to CollectImageView, whose static position is -1 while it is closed.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;

namespace Curbside.Game.Tests.Collect;

public sealed class CollectViewTests : IDisposable
{
    // Twelve castles needing 20 crystals each, and one bus depot.
    private readonly CollectFixture fx = new([(4, 100, 10)], [.. Enumerable.Repeat((20, 1), 12), (20, 2)]);

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Pictures before the given index count as finished, and progress belongs to the picture at
    /// that index alone.
    /// </summary>
    private CollectView Open(int picture, int progress)
    {
        CollectData.Store(picture, progress);
        CollectData.Load();
        var view = CollectView.OpenCollectView()!.GetComponent<CollectView>()!;
        fx.Host.Step();
        return view;
    }

    [Fact]
    public void Pictures_before_the_current_one_are_open_it_shows_its_share_and_later_ones_are_locked()
    {
        var view = Open(4, 10);

        Assert.Equal(0, view.shownGroup);
        Assert.Equal(12, view.Rows.Count);
        for (var i = 0; i < 12; i++)
        {
            var row = view.Rows[i];
            var go = row.GameObject;
            // Positions start at zero and printed numbers at one, so current picture 4 is shown as
            // No.005.
            var number = i + 1;
            Assert.Equal(i, row.position);
            Assert.Equal("No." + number.ToString("D3", CultureInfo.InvariantCulture), CollectFixture.Text(go, "Offset/NumBg/NumText"));
            Assert.Equal(number <= 5 ? "NumBgLight" : "NumBgDark", CollectFixture.Sprite(go, "Offset/NumBg"));
            Assert.Equal(number == 5, CollectFixture.Active(go, "Offset/ProgText"));
            Assert.Equal(number > 5, CollectFixture.Active(go, "Offset/Lock"));
            // The mask covers the current picture as well as the later ones, but the lock icon is
            // only on the later ones.
            Assert.Equal(number >= 5, CollectFixture.Active(go, "Offset/Mask"));
            // The current picture counts as locked for clicks although it shows its share instead
            // of a lock.
            Assert.Equal(number > 4, row.locked);
        }

        var current = view.Rows[4].GameObject;
        // 10 of 20 crystals.
        Assert.Equal("50%", CollectFixture.Text(current, "Offset/ProgText"));
        Assert.Equal(0.5f, current.Transform.Find("Offset/Mask")!.GetComponent<Image>()!.FillAmount, 3);
    }

    [Fact]
    public void A_locked_picture_says_so_and_an_open_one_opens_full_size_once()
    {
        var view = Open(4, 10);

        view.Rows[8].OnClickImage();
        Assert.Equal([LangKeys.CollectImageTips], fx.Toasts);
        Assert.False(CollectImageView.IsOpen);

        view.Rows[2].OnClickImage();
        // The second click comes while the first image is still open and must change nothing:
        // position stays 2 and only one canvas exists.
        view.Rows[1].OnClickImage();
        Assert.True(CollectImageView.IsOpen);
        Assert.Equal(2, CollectImageView.position);
        Assert.Single(Game.Views.ViewManager.viewCanvases, c => c.GameObject.GetComponent<CollectImageView>() != null);

        CollectImageView.CloseView();
        Assert.Equal(-1, CollectImageView.position);
    }

    [Fact]
    public void The_other_group_reuses_the_rows_and_hides_the_ones_it_does_not_need()
    {
        // Index 12 is the thirteenth picture, the only one in the second group, and 5 of 20 makes
        // 25%.
        var view = Open(12, 5);

        view.OnClickToggle(1);

        Assert.Equal(1, view.shownGroup);
        Assert.True(view.Rows[0].GameObject.ActiveSelf);
        // A row's position is the index in the whole album, not within the group, so the first row
        // now holds 12.
        Assert.Equal(12, view.Rows[0].position);
        Assert.Equal("25%", CollectFixture.Text(view.Rows[0].GameObject, "Offset/ProgText"));
        Assert.All(view.Rows.Skip(1), r => Assert.False(r.GameObject.ActiveSelf));
    }
}
