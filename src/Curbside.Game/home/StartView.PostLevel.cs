namespace Curbside.Game.Home;

// After a won level: the map scroll, the album step, then the gains of the events.
public sealed partial class StartView
{
    private void StartPostLevel()
    {
        SetBottomBtnsEnabled(false);
        HomeLinks.RunAlbumStep(this);
    }

    /// <summary>
    /// The album step is over. The level's sequence ends here (the start button works again); the
    /// collection event opens when the level just won unlocked it and no new album picture began,
    /// otherwise the gains are played.
    /// </summary>
    public void AfterAlbumStep(bool newPictureStarted)
    {
        Profile.PlayerInfoCtrl.HasDoneOneLevel = false;
        if (waitOpenCollectAct && !newPictureStarted)
        {
            waitOpenCollectAct = false;
            HomeLinks.OpenCollectionAct();
        }
        else
        {
            RunGainStep();
        }

        SetBottomBtnsEnabled(true);
    }

    /// <summary>The album's new-picture dialog closed: open the collection event it held back, or play the gains left.</summary>
    public void AfterNewPictureClosed()
    {
        if (waitOpenCollectAct)
        {
            waitOpenCollectAct = false;
            HomeLinks.OpenCollectionAct();
            return;
        }

        RunGainStep();
    }

    /// <summary>The cups on the collection-event bar, the tickets and the pyramid step.</summary>
    public void RunGainStep()
    {
        waitSmoothCollectAct = false;
        HomeLinks.PlayCollectActProgress(this, false);
        HomeLinks.PlayTicketGain();
        HomeLinks.PlayPyramidStep();
    }
}
