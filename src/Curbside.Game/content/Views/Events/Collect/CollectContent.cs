using Curbside.Engine;
using Curbside.Game.Events;

namespace Curbside.Game.Content.Views;

/// <summary>Registers the collection event's and the album's templates and check scenes, and wires them to the game.</summary>
public static class CollectContent
{
    public static void Register()
    {
        Resources.RegisterTemplate(CollectionActView.Path, CollectionActTemplate.Build);
        Resources.RegisterTemplate(CollectView.Path, CollectViewTemplate.Build);
        Resources.RegisterTemplate(CollectNewView.Path, CollectNewTemplate.Build);
        Resources.RegisterTemplate(CollectImageView.Path, CollectImageTemplate.Build);
        Resources.RegisterTemplate(Game.Home.CollectMain.CrystalStartTemplate, CrystalStartTemplate.Build);
        CollectCheckScene.Register();
        CollectWiring.Wire();
    }
}
