using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Profile;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// Registers the live events with the game: their view templates, their first-unlock views and a preview
/// scene for looking at one view alone.
/// </summary>
public static class EventsContent
{
    public static void Register()
    {
        Resources.RegisterTemplate(RemoveAdsView.Path, RemoveAdsTemplate.Build);
        Resources.RegisterTemplate(PyramidActView.Path, PyramidTemplate.Build);
        Resources.RegisterTemplate(PyramidActTipView.Path, TipTemplates.BuildPyramid);
        Resources.RegisterTemplate(TicketActView.Path, TicketTemplate.Build);
        Resources.RegisterTemplate(TicketTipView.Path, TipTemplates.BuildTicket);
        Resources.RegisterTemplate(TicketBuyView.Path, TicketBuyTemplate.Build);
        Resources.RegisterTemplate(SpecialOfferView.Path, SpecialOfferTemplate.Build);
        Resources.RegisterTemplate(DirectGiftView.Path, DirectGiftTemplate.Build);

        ProfileHooks.SetFunUnlockOpener(FunUnlockEvent.SpecialOffer, SpecialOfferData.CheckFunUnlock);
        ProfileHooks.SetFunUnlockOpener(FunUnlockEvent.TicketAct, TicketActData.CheckFunUnlock);
        ProfileHooks.SetFunUnlockOpener(FunUnlockEvent.PyramidAct, PyramidActData.CheckFunUnlock);
        ProfileHooks.SetFunUnlockOpener(FunUnlockEvent.DirectGift, DirectGiftData.CheckFunUnlock);

        SceneManager.Register(EventPreview.SceneName, EventPreview.Build);
        EventWiring.Install();
        AddTierMarks();
    }

    /// <summary>The pyramid's tier marks by name in the interface atlas, where every view that shows a tier looks.</summary>
    public static readonly string[] TierMarks = ["pyramid", "star", "crystal", "cup", "gift", "chest"];

    private static void AddTierMarks()
    {
        var atlas = Resources.LoadAtlas(EventUi.AtlasPath);
        if (atlas == null)
        {
            return;
        }

        foreach (var name in TierMarks)
        {
            if (atlas.GetSprite(name) == null)
            {
                var path = EventUi.UiFolder + name;
                atlas.Add(name, () => Resources.LoadSprite(path));
            }
        }
    }
}
