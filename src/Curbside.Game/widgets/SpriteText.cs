using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>
/// Draws a string as a row of images, one per character, with the sprites of a <see cref="SpriteFont"/>.
/// Character images are made from <see cref="cloneImg"/> as needed and reused by later texts.
/// </summary>
public sealed class SpriteText : Behaviour
{
    private string m_Text = string.Empty;

    public SpriteFont? m_Font;

    /// <summary>The image element copied for each character.</summary>
    public Image? cloneImg;

    /// <summary>Give each character image its sprite's own size.</summary>
    public bool needNative;

    public bool dirty = true;

    public readonly List<Image> images = new();

    /// <summary>Horizontal distance between character centres, for images this component places.</summary>
    public float spacing = 60f;

    public string text
    {
        get => m_Text;
        set
        {
            value ??= string.Empty;
            if (value != m_Text)
            {
                m_Text = value;
                dirty = true;
            }
        }
    }

    protected override void LateUpdate()
    {
        if (dirty)
        {
            Rebuild();
        }
    }

    /// <summary>Lays the characters out now (otherwise done once per frame after all updates).</summary>
    public void Rebuild()
    {
        dirty = false;
        for (var i = 0; i < m_Text.Length; i++)
        {
            var sprite = m_Font?.GetSymbol(m_Text[i]);
            var img = ImageAt(i);
            if (img == null)
            {
                return;
            }

            img.Sprite = sprite;
            if (needNative)
            {
                img.SetNativeSize();
            }

            if (!img.GameObject.ActiveSelf)
            {
                img.GameObject.SetActive(true);
            }
        }

        for (var i = m_Text.Length; i < images.Count; i++)
        {
            if (images[i].GameObject.ActiveSelf)
            {
                images[i].GameObject.SetActive(false);
            }
        }
    }

    private Image? ImageAt(int i)
    {
        while (images.Count <= i)
        {
            if (cloneImg == null)
            {
                return null;
            }

            var copy = Instantiate(cloneImg, Transform);
            copy.GameObject.Name = "char" + images.Count;
            if (copy.Rect != null)
            {
                copy.Rect.AnchoredPosition = new Vector2(images.Count * spacing, 0);
            }

            images.Add(copy);
        }

        return images[i];
    }
}
