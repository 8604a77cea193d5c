using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>Owns the sprite of an image element, picked by name from a sprite atlas.</summary>
public sealed class UIImageSpriteSet : Behaviour
{
    /// <summary>The atlas resource <see cref="SetAtlasSprite"/> switches to.</summary>
    public const string SharedAtlasPath = "Sprite/Sprite";

    /// <summary>Atlas to pick from, set on the element.</summary>
    public SpriteAtlas? atlas;

    /// <summary>Resize the image to the sprite's own size after each change.</summary>
    public bool autoNative;

    public Image? image { get; private set; }

    public void SetSpriteName(string? name)
    {
        if (!FindImage())
        {
            return;
        }

        if (string.IsNullOrEmpty(name))
        {
            Clear();
            return;
        }

        Show(atlas?.GetSprite(name));
    }

    public void SetSprite(Sprite? sprite)
    {
        if (!FindImage())
        {
            return;
        }

        if (sprite == null)
        {
            Clear();
            return;
        }

        Show(sprite);
    }

    /// <summary>The sprite's name, or the empty string when the image is off or has no sprite.</summary>
    public string GetSpriteName() => FindImage() && image!.Enabled && image.Sprite != null ? image.Sprite.Name : string.Empty;

    public Sprite? GetSprite() => FindImage() && image!.Enabled ? image.Sprite : null;

    /// <summary>Switches to the shared atlas, then sets the sprite by name.</summary>
    public void SetAtlasSprite(object? ignored, string? name)
    {
        atlas = Resources.LoadAtlas(SharedAtlasPath);
        SetSpriteName(name);
    }

    protected override void Awake() => FindImage();

    private bool FindImage()
    {
        if (image == null || image.IsDestroyed)
        {
            image = GameObject?.GetComponent<Image>();
        }

        return image != null;
    }

    private void Clear()
    {
        image!.Sprite = null;
        image.Enabled = false;
    }

    private void Show(Sprite? sprite)
    {
        image!.Enabled = true;
        image.Sprite = sprite;
        if (autoNative)
        {
            image.SetNativeSize();
        }
    }
}
